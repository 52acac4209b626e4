/*
 * Stores an attempt count beside the progress value it was counted at, and merges two copies of
 * that pair.
 */
using CorvaneModules.UserSettings;

namespace CorvaneModules.LevelAttemptTracking;

/// <summary>The saved count of attempts, and the main level that it belongs to.</summary>
[SettingsProvider("la", false)]
public sealed class LevelAttemptsPersistableState : IPersistableState<LevelAttemptsPersistableState>
{
    [JsonSerializable("all")]
    public int AttemptsForLastLevel { get; set; }

    [JsonSerializable("mlp")]
    public int MainLevelProgression { get; set; }

    /// <summary>
    /// Without a last state, both values come from newest. At equal progress the higher count wins,
    /// so 3 here and 5 there give 5, not 8. A state that is further ahead than newest keeps its own
    /// count.
    /// </summary>
    public void MergeFromOther(LevelAttemptsPersistableState newest, LevelAttemptsPersistableState? last)
    {
        if (last is null)
            (AttemptsForLastLevel, MainLevelProgression) = (newest.AttemptsForLastLevel, newest.MainLevelProgression);
        else if (MainLevelProgression < newest.MainLevelProgression)
            AttemptsForLastLevel = newest.AttemptsForLastLevel;
        else if (MainLevelProgression == newest.MainLevelProgression)
            AttemptsForLastLevel = Math.Max(AttemptsForLastLevel, newest.AttemptsForLastLevel);
    }
}
