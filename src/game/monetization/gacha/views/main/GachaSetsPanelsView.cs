using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>
/// A view with a panel for each set and the collection's prize below them, the home's and the end's alike. The panels
/// pass their claims on; a tap on a set's panel opens nothing unless the view opens set pages.
/// </summary>
[Authored]
public abstract class GachaSetsPanelsView : UIView, IGachaSetsView
{
    [Required]
    private List<GachaMainViewSet> sets = [];

    private GachaMainViewCompletion completion = null!;

    public event Action<string> OnClaimSetRewardClicked = _ => { };
    public event Action<string> OnSetClicked = _ => { };
    public event Action OnCompletionRewardClicked = () => { };

    /// <summary>The panels in the metadata's order: a pull's cards fly to the one at their set's place.</summary>
    public IReadOnlyList<GachaMainViewSet> Sets => sets;

    public GachaMainViewCompletion Completion => completion;

    public void UpdateSets(
        IGachaSystemAssetFactory assetFactory,
        IGachaSpecialRewardViewController specialRewardViewController,
        List<GachaViewSetData> setDataList
    )
    {
        for (var i = 0; i < sets.Count; i++)
        {
            var set = sets[i];
            set.SceneObject.SetActive(i < setDataList.Count);
            if (i >= setDataList.Count)
                continue;
            set.UpdateViewElements(assetFactory, specialRewardViewController, setDataList[i]);
            set.OnClickSet -= OpenSet;
            set.OnClickSet += OpenSet;
            set.OnClaimSetReward -= ClaimSetRewardClicked;
            set.OnClaimSetReward += ClaimSetRewardClicked;
        }
    }

    public void UpdateSetCompletion(
        IGachaSystemAssetFactory assetFactory,
        IGachaSpecialRewardViewController specialRewardViewController,
        IGachaTooltipController tooltipController,
        GachaMainViewCompletionData completionData,
        IGachaSystemCompletionTooltipListener completionTooltipListener
    )
    {
        completion.UpdateViewElements(
            assetFactory,
            specialRewardViewController,
            tooltipController,
            completionData,
            completionTooltipListener
        );
        completion.OnClick -= CompletionClicked;
        completion.OnClick += CompletionClicked;
    }

    public void ClaimSetRewardClicked(string setId) => OnClaimSetRewardClicked(setId);

    public void CompletionClicked() => OnCompletionRewardClicked();

    /// <summary>Whether a tap on a set's panel opens that set's page; otherwise the tap does nothing.</summary>
    protected virtual bool OpensSetPages => false;

    private void OpenSet(string setId)
    {
        if (OpensSetPages)
            OnSetClicked(setId);
    }
}
