using CorvaneModules.LevelAttemptTracking;
using CorvaneModules.Localization;
using CorvaneModules.TeamFundamentals;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>
/// Whether the player may ask for level help now: not on a bonus level, not during the cooldown, only while level help
/// runs, not past the last level, and only on a level tried at least once.
/// </summary>
public sealed class LevelHelpRequestValidation(
    ILevelProgressState levelProgressState,
    ICooldown cooldown,
    ITeamLevelHelpActivation activation,
    ILevelAttemptsTracker levelAttemptsTracker,
    IInfoPopup popup,
    ILevelHelpBlocker blocker
) : IValidation
{
    public bool IsValid() =>
        blocker.CanUseLevelHelp()
        && !cooldown.IsActive()
        && IsFeatureActive()
        && !levelProgressState.HasReachedMaxProgress()
        && levelAttemptsTracker.GetAttemptsAtLatestLevel() > 0;

    /// <summary>One reason at most; the cooldown shows its own count on the button.</summary>
    public IEnumerator ShowInvalidReason()
    {
        var reason =
            !blocker.CanUseLevelHelp() ? blocker.GetLocalizedBlockReason()
            : cooldown.IsActive() ? null
            : !IsFeatureActive() ? L.Get("Level Help is inactive now, but it will come back soon!")
            : levelAttemptsTracker.GetAttemptsAtLatestLevel() == 0 ? L.Get("Try the level before requesting help.")
            : null;
        if (reason is not null)
        {
            popup.SetLabelText(reason);
            popup.Show();
        }
        yield break;
    }

    private bool IsFeatureActive() =>
        activation.IsActive() && activation.GetSecondsUntilDeactivation() is var left && (left < 0 || left >= 1);
}

/// <summary>Makes the rule of one Level Help button, bound to that button's popup.</summary>
public sealed class LevelHelpRequestValidationFactory(
    ILevelProgressState levelProgressState,
    ICooldown cooldown,
    ITeamLevelHelpActivation activation,
    ILevelAttemptsTracker levelAttemptsTracker,
    ILevelHelpBlocker blocker
)
{
    public IValidation CreateLevelHelpRequestValidation(IInfoPopup popup) =>
        new LevelHelpRequestValidation(levelProgressState, cooldown, activation, levelAttemptsTracker, popup, blocker);
}
