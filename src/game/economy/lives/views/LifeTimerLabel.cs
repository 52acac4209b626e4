/*
 * Reads the time left at each refresh that the base class lets through, and rewrites the label
 * only when the mode or the whole second has changed.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.PuzzleGames.Lives;

namespace CorvaneModules.GameCore.Lives;

/// <summary>Counts down to the next life, or to the end of unlimited lives.</summary>
public sealed class LifeTimerLabel : BaseLivesDisplay
{
    [Authored]
    private UILabel timeCounterLabel = null!;

    /// <summary>
    /// Null until the first refresh, which therefore always writes the label.
    /// </summary>
    private (bool Unlimited, int Seconds)? shown;

    protected override void Refresh(ILivesManager lives)
    {
        var unlimited = lives.HasUnlimitedLives();
        var seconds = unlimited ? lives.GetTimeLeftForInfiniteLives() : lives.GetRegenerationTimeLeft();
        if (shown == (unlimited, seconds))
            return;
        shown = (unlimited, seconds);
        // With unlimited lives, 3725 seconds give 01:02:05; a regeneration time of 125 gives
        // 02:05, and 0 gives "Full".
        var clock = $"{seconds / 60 % 60:D2}:{seconds % 60:D2}";
        timeCounterLabel.text =
            unlimited ? $"{seconds / 3600:D2}:{clock}"
            : seconds < 1 ? L.Get("Full")
            : clock;
    }
}
