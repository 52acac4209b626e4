using Code.GameUI.PlayButton;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Marks the map's play button while the end-of-content tournament takes it over, in place of the level's
/// number when the template says so.</summary>
[Authored]
public sealed class AttemptsTournamentPlayLevelBadge : Component
{
    private SceneObject badge = null!;

    private SceneObject? originalButton = null;

    private bool toggleOriginalButton = false;

    public bool IsShown => badge.ActiveSelf;

    public void StartListening(AttemptsTournamentEOCPlayLevelButtonOverride buttonOverride)
    {
        Show(buttonOverride.WantsToOverride());
        buttonOverride.OverrideStatusChanged += Show;
    }

    public void StopListening(AttemptsTournamentEOCPlayLevelButtonOverride buttonOverride) =>
        buttonOverride.OverrideStatusChanged -= Show;

    private void Show(bool show)
    {
        if (!badge.IsAlive())
            return;
        badge.SetActive(show);
        // The number's owner keeps it hidden while any badge still covers it.
        if (toggleOriginalButton && originalButton is { } number && number.IsAlive())
            PlayLevelButtonNumber.Of(number).SetCovered(this, show);
    }
}
