using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

public interface IGachaEndView
{
    /// <summary>A set's name.</summary>
    event Action<string> OnClaimSetRewardClicked;
    event Action OnCompletionRewardClicked;
    event Action OnClaimAllClicked;
    event Action OnEndFeatureClicked;

    IGachaRewardsWidget RewardsWidget { get; }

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

    void ToggleMainDialog(bool value);
    void ToggleConfirmationDialog(bool value);
    void CloseView();
}

/// <summary>
/// The end of an instance with rewards still waiting: every set with its bar and chest, the collection's prize with its
/// locks, and a strip of everything still to claim. A complete set or the prize can be claimed alone, or everything at
/// once. Closing it, by its button or the back key, first asks whether to leave them.
/// </summary>
public sealed class GachaEndView : UIView, IGachaEndView
{
    [Authored, Required]
    private List<GachaMainViewSet> sets = [];

    [Authored, Required]
    private GachaMainViewCompletion completion = null!;

    [Authored, Required]
    private GachaRewardsWidget rewardsWidget = null!;

    [Authored, Required]
    private SceneObject mainDialogPivot = null!;

    [Authored, Required]
    private SceneObject confirmationDialogPivot = null!;

    public event Action<string> OnClaimSetRewardClicked = _ => { };
    public event Action OnCompletionRewardClicked = () => { };
    public event Action OnClaimAllClicked = () => { };
    public event Action OnEndFeatureClicked = () => { };

    public IGachaRewardsWidget RewardsWidget => rewardsWidget;

    /// <summary>Sets beyond the view's panels are not shown, though claim-all still gives them.</summary>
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

    public void ClaimAllClicked(UIEvent e)
    {
        CloseView();
        OnClaimAllClicked();
    }

    public void CloseClicked(UIEvent e) => ToggleConfirmationDialog(true);

    public void CloseConfirmationClicked(UIEvent e) => ToggleConfirmationDialog(false);

    /// <summary>The dimmed screen behind the question answers nothing: only its buttons do.</summary>
    public void ConfirmationScrimClicked(UIEvent e) { }

    public void ConfirmationClaimClicked(UIEvent e)
    {
        CloseView();
        OnClaimAllClicked();
    }

    public void ConfirmationNoClaimClicked(UIEvent e)
    {
        CloseView();
        OnEndFeatureClicked();
    }

    public void ToggleMainDialog(bool value)
    {
        mainDialogPivot.SetActive(value);
        confirmationDialogPivot.SetActive(!value);
    }

    public void ToggleConfirmationDialog(bool value) => ToggleMainDialog(!value);

    public void CloseView()
    {
        if (ClosingResult is null && SceneObject.IsAlive())
            Close(0);
    }
}
