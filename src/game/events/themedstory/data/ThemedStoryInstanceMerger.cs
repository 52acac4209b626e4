using CorvaneModules.ThemedStoryEvent.Data;

/// <summary>Merges a themed story instance's local and cloud copies.</summary>
public static class ThemedStoryInstanceMerger
{
    public static void MergeInstanceData(
        ThemedStoryInstanceCustomData toMerge,
        ThemedStoryInstanceCustomData current,
        ThemedStoryInstanceCustomData cloud,
        IReadOnlyList<string> prioritizedList
    )
    {
        toMerge.ActiveStorylineId = ChooseActiveStoryline(
            current.ActiveStorylineId,
            cloud.ActiveStorylineId,
            prioritizedList
        );
        toMerge.LevelProgressEntries = MergeEntries(current, cloud);
        toMerge.TimeWarningShown = current.TimeWarningShown || cloud.TimeWarningShown;
        toMerge.StartingMainLevelIndex = current.StartingMainLevelIndex;
    }

    /// <summary>
    /// The storyline later in the list wins, since storylines are entered in the list's order; an id that this build
    /// does not know (or none) loses to a known one, and of two unknown ids the local one stays.
    /// </summary>
    public static string? ChooseActiveStoryline(string? current, string? cloud, IReadOnlyList<string> prioritizedList)
    {
        if (string.Equals(current, cloud, StringComparison.Ordinal))
            return current;
        return PositionOf(current, prioritizedList) < PositionOf(cloud, prioritizedList) ? cloud : current;
    }

    /// <summary>
    /// The larger count per storyline; the local entries first, then those only the cloud has. A list should hold one
    /// entry per storyline, but a damaged copy that repeats one keeps its larger count rather than failing the sync.
    /// </summary>
    public static List<ThemedStoryLevelProgressEntry> MergeEntries(
        IThemedStoryInstanceCustomData current,
        IThemedStoryInstanceCustomData cloud
    )
    {
        var table = new OrderedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var entry in current.LevelProgressEntries.Concat(cloud.LevelProgressEntries))
            table[entry.StorylineId] = table.TryGetValue(entry.StorylineId, out var count)
                ? Math.Max(count, entry.LevelsCompleted)
                : entry.LevelsCompleted;
        return [.. table.Select(pair => new ThemedStoryLevelProgressEntry(pair.Key, pair.Value))];
    }

    private static int PositionOf(string? id, IReadOnlyList<string> list)
    {
        if (id == null)
            return -1;
        for (var i = 0; i < list.Count; i++)
            if (string.Equals(list[i], id, StringComparison.Ordinal))
                return i;
        return -1;
    }
}
