using Code.GameUI.PlayButton;
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>Marks the map's play button while the endgame tournament takes it over: a piece of the objective's colour
/// stands in for the level's number when the template says so.</summary>
[Authored]
public sealed class EndgameTournamentPlayLevelBadge : Component
{
    private SceneObject badge = null!;

    /// <summary>Takes the sprite of the running instance's objective.</summary>
    private UISprite? objectiveSprite = null;

    private SceneObject? originalButton = null;

    private bool toggleOriginalButton = false;

    [NotAuthored]
    private EndgameTournamentPlayLevelButtonOverride? listened;

    public bool IsShown => badge.ActiveSelf;

    public void StartListening(EndgameTournamentPlayLevelButtonOverride buttonOverride)
    {
        listened = buttonOverride;
        Show(buttonOverride.WantsToOverride());
        buttonOverride.OverrideStatusChanged += Show;
    }

    public void StopListening(EndgameTournamentPlayLevelButtonOverride buttonOverride)
    {
        buttonOverride.OverrideStatusChanged -= Show;
        listened = null;
    }

    private void Show(bool show)
    {
        if (!badge.IsAlive())
            return;
        if (show && objectiveSprite is not null && listened?.ObjectiveMetaData is { } metaData)
            TournamentSpriteUtility.ConfigureObjectiveSprite(objectiveSprite, metaData);
        badge.SetActive(show);
        // The number's owner keeps it hidden while any badge still covers it.
        if (toggleOriginalButton && originalButton is { } number && number.IsAlive())
            PlayLevelButtonNumber.Of(number).SetCovered(this, show);
    }
}
