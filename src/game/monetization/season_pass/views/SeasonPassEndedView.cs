using CorvaneModules.BriskUi;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassEndedView : IUIView
{
    bool ClaimPressed { get; }
    SeasonPassRewardsWidget SeasonPassRewardsWidget { get; }
    void UpdateSeasonName(string seasonName);
}

/// <summary>
/// The season's last word: its name, what the player reached and never claimed, and Claim, the only way out; the view
/// has no close button and Escape does not close it, as the season ends only once the leftovers are given.
/// </summary>
[Authored]
public sealed class SeasonPassEndedView : UIView, ISeasonPassEndedView
{
    private SceneObject? scrollListPivot = null;

    private UILabel seasonName = null!;

    private SeasonPassRewardsWidget seasonPassRewardsWidget = null!;

    public bool ClaimPressed { get; private set; }

    public SeasonPassRewardsWidget SeasonPassRewardsWidget => seasonPassRewardsWidget;

    public SceneObject? ScrollListPivot => scrollListPivot;

    public void UpdateSeasonName(string seasonName) => this.seasonName.text = seasonName;

    public void OnClaimClicked(UIEvent e)
    {
        Close(0);
        ClaimPressed = true;
    }
}
