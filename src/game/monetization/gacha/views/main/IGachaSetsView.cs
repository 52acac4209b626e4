namespace CorvaneModules.Gacha;

/// <summary>
/// A view that shows the sets' panels and the collection's prize, as the home and end views both do: each panel
/// kind through its own call, in the metadata's order.
/// </summary>
public interface IGachaSetsView
{
    /// <summary>A set's name.</summary>
    event Action<string> OnClaimSetRewardClicked;

    /// <summary>A set's name; raised only by a view that opens set pages.</summary>
    event Action<string> OnSetClicked;
    event Action OnCompletionRewardClicked;

    /// <summary>Sets beyond the view's panels are not shown.</summary>
    void UpdateSets(
        IGachaSystemAssetFactory assetFactory,
        IGachaSpecialRewardViewController specialRewardViewController,
        List<GachaViewSetData> setDataList
    );

    void UpdateSetCompletion(
        IGachaSystemAssetFactory assetFactory,
        IGachaSpecialRewardViewController specialRewardViewController,
        IGachaTooltipController tooltipController,
        GachaMainViewCompletionData completionData,
        IGachaSystemCompletionTooltipListener completionTooltipListener
    );
}
