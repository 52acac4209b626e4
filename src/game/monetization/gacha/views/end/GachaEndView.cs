using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

public interface IGachaEndView : IGachaSetsView
{
    event Action OnClaimAllClicked;
    event Action OnEndFeatureClicked;

    IGachaRewardsWidget RewardsWidget { get; }

    void ToggleMainDialog(bool value);
    void ToggleConfirmationDialog(bool value);
    void CloseView();
}

/// <summary>
/// The end of an instance with rewards still waiting: every set with its bar and chest, the collection's prize with its
/// locks, and a strip of everything still to claim. A complete set or the prize can be claimed alone, or everything at
/// once. Closing it, by its button or the back key, first asks whether to leave them.
/// </summary>
[Authored]
public sealed class GachaEndView : GachaSetsPanelsView, IGachaEndView
{
    private GachaRewardsWidget rewardsWidget = null!;

    private SceneObject mainDialogPivot = null!;

    private SceneObject confirmationDialogPivot = null!;

    public event Action OnClaimAllClicked = () => { };
    public event Action OnEndFeatureClicked = () => { };

    public IGachaRewardsWidget RewardsWidget => rewardsWidget;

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
