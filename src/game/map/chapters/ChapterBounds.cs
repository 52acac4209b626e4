using CorvaneModules.LiveConfiguration;

namespace Moravel.Map;

/// <summary>How far the camera may go while the story is on one chapter.</summary>
[Authored]
public sealed class ChapterBounds
{
    public string id = "";

    public Bounds bounds;

    public int chapter = -1;
}

/// <summary>The camera's box for each chapter.</summary>
public interface IChapterBoundsDatabase
{
    Bounds? GetBounds(int chapter);
}

/// <inheritdoc/>
[Authored]
public sealed class ChapterBoundsDatabase : Asset, IChapterBoundsDatabase
{
    public List<ChapterBounds> chapterBounds = [];

    /// <summary>The first entry of the chapter wins.</summary>
    public Bounds? GetBounds(int chapter) => chapterBounds.Find(entry => entry.chapter == chapter)?.bounds;
}

/// <summary>Whether the live configuration lets the chapters limit the camera.</summary>
[ConfigProvider("ChapterBoundsConfig")]
public sealed class ChapterBoundsConfig
{
    [JsonSerializable("UseChapterBounds")]
    public bool UseChapterBounds { get; set; } = true;
}

/// <summary>Whether a feature of the game wants the chapter bounds used.</summary>
public interface IChapterBoundsRules
{
    bool ShouldFeatureBeUsed { get; set; }
}

/// <inheritdoc/>
public sealed class ChapterBoundsRules : IChapterBoundsRules
{
    public bool ShouldFeatureBeUsed { get; set; } = true;
}
