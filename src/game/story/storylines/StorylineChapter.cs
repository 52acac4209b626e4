namespace CorvaneModules.RurezeStory;

/// <summary>One chapter of one storyline; chapters count from 1 and are shown as days.</summary>
public record struct StorylineChapter(string StorylineId, int Chapter)
{
    public static StorylineChapter BuildForCurrentChapter(IStorylineProgression progression) =>
        new(progression.StorylineId, progression.CurrentChapter);

    /// <summary>Names the chapter's translations and starts the contexts of its texts.</summary>
    public readonly string Key =>
        StorylineId == StorylineDatabase.Main ? $"Chapter {Chapter:D2}" : $"{StorylineId} Chapter {Chapter:D2}";

    public readonly string TaskTitleContext => $"{Key}/Task Title";
}

/// <summary>Marks a text that holds a storyline's id.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class StorylineIdentifierAttribute : Attribute;
