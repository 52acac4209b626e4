using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>The tournament's board while it runs: the standings, and a play button for the next level of the
/// sequence, which the game's extension slides in.</summary>
[Authored]
public sealed class EndgameTournamentMapView : ExtensibleView<EndgameTournamentMapView.IExtension>
{
    /// <summary>The game's play button and close button.</summary>
    public interface IExtension
    {
        IEnumerator ShowPlayButton();

        void SetCloseButtonVisible(bool visible);
    }

    private TournamentStatusDisplay statusDisplay = null!;

    /// <summary>Says that the sequence has no level to play, in place of the play button.</summary>
    private UILabel noLevelLabel = null!;

    public event Action PlayButtonClicked = delegate { };

    public TournamentStatusDisplay StatusDisplay => statusDisplay;

    public EndgameTournamentLeaderboardDisplay Display => Require<EndgameTournamentLeaderboardDisplay>();

    protected override void OnCreate()
    {
        base.OnCreate();
        noLevelLabel.SceneObject.SetActive(false);
    }

    /// <summary>Ends at once without the game's extension, which carries the button.</summary>
    public IEnumerator ShowPlayButton()
    {
        if (Extension is { } extension)
            yield return extension.ShowPlayButton();
    }

    public void ShowNoLevelAvailable()
    {
        noLevelLabel.text = L.Get("No level is available to play right now. Come back when new levels are out!");
        noLevelLabel.SceneObject.SetActive(true);
    }

    /// <summary>Hidden while the standings load and move, so that the view is not closed under them.</summary>
    public void SetCloseButtonVisible(bool visible) => Extension?.SetCloseButtonVisible(visible);

    public void DismissClick(UIEvent e) => Close(0);

    public void PlayButtonClick(UIEvent e) => PlayButtonClicked();
}
