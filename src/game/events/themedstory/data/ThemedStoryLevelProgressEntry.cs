/*
 * Pairs a storyline with its win count inside the instance's saved data; ThemedStoryInstanceMerger
 * builds new entries when local and cloud copies meet.
 */
namespace CorvaneModules.ThemedStoryEvent.Data;

/// <summary>How many levels the player has won for one storyline during an instance.</summary>
public sealed class ThemedStoryLevelProgressEntry : IEquatable<ThemedStoryLevelProgressEntry>
{
    public ThemedStoryLevelProgressEntry() { }

    public ThemedStoryLevelProgressEntry(string storylineId, int levelsCompleted) =>
        (StorylineId, LevelsCompleted) = (storylineId, levelsCompleted);

    [JsonSerializable("st")]
    public string StorylineId { get; set; } = "";

    [JsonSerializable("lc")]
    public int LevelsCompleted { get; set; }

    /// <summary>
    /// Entries for the same storyline with different counts are unequal, so look up a storyline by
    /// its id, not by equality.
    /// </summary>
    public bool Equals(ThemedStoryLevelProgressEntry? other) =>
        other is not null
        && string.Equals(StorylineId, other.StorylineId, StringComparison.Ordinal)
        && LevelsCompleted == other.LevelsCompleted;

    public override bool Equals(object? obj) => Equals(obj as ThemedStoryLevelProgressEntry);

    /// <summary>
    /// Built from the same fields as Equals; changing either while the entry sits in a hash set
    /// makes it unfindable.
    /// </summary>
    public override int GetHashCode() => StableHash.Of(StorylineId) ^ LevelsCompleted;
}
