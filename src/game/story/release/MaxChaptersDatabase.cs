namespace CorvaneModules.RurezeRelease;

/// <summary>How far each limited storyline is released in this build.</summary>
public interface IMaxChaptersDatabase
{
    IReadOnlyList<IMaxChapterForStory> MaxChapters { get; }
}

/// <summary>The released limit of one storyline.</summary>
public interface IMaxChapterForStory
{
    string StoryId { get; }
    int MaxAvailableChapter { get; }
}

/// <inheritdoc cref="IMaxChaptersDatabase"/>
[Authored]
public sealed class MaxChaptersDatabase : Asset, IMaxChaptersDatabase
{
    public const string ResourcePath = "MaxChaptersDatabase";

    public List<MaxChapterForStory> maxChapters = [];

    public IReadOnlyList<IMaxChapterForStory> MaxChapters => maxChapters;
}

/// <inheritdoc cref="IMaxChapterForStory"/>
[Authored]
public sealed class MaxChapterForStory : IMaxChapterForStory
{
    public string storyId = "";

    /// <summary>0 leaves the storyline without a limit until the service raises it.</summary>
    public int maxAvailableChapter;

    public string StoryId => storyId;
    public int MaxAvailableChapter => maxAvailableChapter;
}
