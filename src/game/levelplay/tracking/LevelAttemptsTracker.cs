/*
 * Keeps a saved count of attempts at the player's current main level. Each new play flow with a
 * main level context gets Count registered on its level-ended hook, which raises the count and
 * saves it. A change of progress runs StartOver, which sets the count back to zero. Both go
 * through State, and so does the public getter.
 */
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.UserSettings;

namespace CorvaneModules.LevelAttemptTracking;

/// <summary>Tells how often the player has tried the main level they are at.</summary>
public interface ILevelAttemptsTracker
{
    int GetAttemptsAtLatestLevel();
}

/// <summary>Counts main level attempts that used a move or won, and starts over when the progress moves.</summary>
public sealed class LevelAttemptsTracker : ILevelAttemptsTracker
{
    private readonly IUserSettings userSettings;
    private readonly IMainProgressionModel mainProgression;

    public LevelAttemptsTracker(
        IPlayFlowEvents playFlowEvents,
        IUserSettings userSettings,
        IMainProgressionModel mainProgression
    )
    {
        this.userSettings = userSettings;
        this.mainProgression = mainProgression;
        mainProgression.ProgressChanged += StartOver;
        playFlowEvents.PlayFlowCreated += flow =>
        {
            // Flows with another context never get the hook, so their attempts leave the count
            // alone.
            if (flow.PlayFlowContext is IMainLevelPlayFlowContext)
                flow.LevelEndedHook.Register(Count);
        };
    }

    private LevelAttemptsPersistableState State => userSettings.GetSettings<LevelAttemptsPersistableState>();

    public int GetAttemptsAtLatestLevel() => State.AttemptsForLastLevel;

    private IEnumerator Count(ILevelAttempt attempt)
    {
        // An attempt that was neither completed nor played and failed ends here, with nothing
        // counted or saved.
        if (!attempt.DidPlayAndFail && !attempt.Completed)
            yield break;
        State.AttemptsForLastLevel++;
        userSettings.SaveLocalSettings();
    }

    private void StartOver()
    {
        // The event alone is no reason to reset: if the progress value is the stored one, the
        // count must survive.
        if (State.MainLevelProgression == mainProgression.Progress)
            return;
        State.AttemptsForLastLevel = 0;
        State.MainLevelProgression = mainProgression.Progress;
        userSettings.SaveLocalSettings();
    }
}
