/*
 * Defines the analytics events of a level's life, from the opened start view to the win, failure
 * or exit. Each event copies its values from the session or attempt while it is being constructed,
 * so it must be created when that state is the one to report. The event attribute carries the
 * logged name, which can differ from the class name, and the shared parameters come from the base
 * classes.
 */
using CorvaneModules.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>A level's start view opened.</summary>
[Event("levelSessionCreated"), EventCategory(LevelEventsLogger.Category)]
public sealed class LevelSessionCreatedEvent(ILevelSessionRunner levelSession) : BasicMissionEventBase(levelSession);

/// <summary>A fresh board was started.</summary>
[Event("levelStarted"), EventCategory(LevelEventsLogger.Category)]
public sealed class MissionStartedEvent : BasicMissionEvent
{
    public MissionStartedEvent(ILevelAttempt levelAttempt)
        : base(levelAttempt)
    {
        // An attempt can lack start info. The event is then still created, but the four parameters
        // below are not assigned.
        if (levelAttempt.LevelSession.LevelStartInfo is not { } start)
            return;
        // Regular and unlimited boosters are counted apart, so the total chosen before the level
        // is the sum of the two.
        PregameRegularBoostersUsed = start.SelectedRegularPregameBoosters.Count;
        PregameUnlimitedBoostersUsed = start.SelectedUnlimitedPregameBoosters.Count;
        UnlimitedLivesTimeLeft = start.UnlimitedLivesTimeLeft;
        // The inventory is encoded to text here, so later changes to it do not reach the event.
        BoosterInventory = JsonSerializer.Encode(start.BoosterInventory);
    }

    public RequiredParam<int> PregameRegularBoostersUsed { get; }
    public RequiredParam<int> PregameUnlimitedBoostersUsed { get; }
    public RequiredParam<int> UnlimitedLivesTimeLeft { get; }
    public RequiredParam<string> BoosterInventory { get; }
}

/// <summary>The player took more moves, and play resumes where they ran out.</summary>
[Event("levelContinued"), EventCategory(LevelEventsLogger.Category)]
public sealed class LevelContinuedEvent(ILevelAttempt levelAttempt) : MissionEndEvent(levelAttempt)
{
    /// <summary>
    /// Adds up what is left over the goals: 3 of one and 4 of another give 7. An attempt without
    /// stats reports 0, the same as one with nothing left.
    /// </summary>
    public RequiredParam<int> LevelGoalsRemaining { get; } = levelAttempt.Stats?.GoalAmountsLeft.Values.Sum() ?? 0;
}

/// <summary>The level was won.</summary>
[Event("levelCompleted"), EventCategory(LevelEventsLogger.Category)]
public sealed class MissionCompletedEvent : MissionEndEvent
{
    public MissionCompletedEvent(ILevelAttempt levelAttempt, IMainProgressionForAnalytics mainProgression)
        : base(levelAttempt)
    {
        // Without stats the win is logged with 0 stars.
        LevelStars = levelAttempt.Stats?.Stars ?? 0;
        FirstComplete = levelAttempt.WasCompletedForTheFirstTime;
        // A replayed win leaves the two reached-level parameters unset, which is why they are
        // optional.
        if (!levelAttempt.WasCompletedForTheFirstTime)
            return;
        // Asks for the farthest unlocked level at construction, so the answer depends on whether
        // progress has already been updated for this win.
        var reached = mainProgression.GetFarthestUnlockedLevelProxy();
        ReachedLevelNumber = reached.HumanNumber;
        ReachedLevelFilename = reached.LevelAssetName;
    }

    public RequiredParam<int> LevelStars { get; }
    public RequiredParam<bool> FirstComplete { get; }
    public OptionalParam<int> ReachedLevelNumber { get; }
    public OptionalParam<string> ReachedLevelFilename { get; }
}

/// <summary>The player ran out of moves and did not continue.</summary>
[Event("levelFailed"), EventCategory(LevelEventsLogger.Category)]
public sealed class MissionFailedEvent(ILevelAttempt levelAttempt) : MissionEndEvent(levelAttempt);

/// <summary>The player left the board through the pause menu.</summary>
[Event("levelAbandoned"), EventCategory(LevelEventsLogger.Category)]
public sealed class MissionAbandonedEvent(ILevelAttempt levelAttempt) : MissionEndEvent(levelAttempt);
