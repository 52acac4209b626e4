using Orvelind.Tools.Content;

namespace Orvelind.Tools.Story;

/// <summary>One chapter of a storyline as its script file tells it, before it becomes templates.</summary>
public sealed record ChapterScript(
    SourceFile File,
    string StorylineId,
    int Chapter,
    bool IsServed,
    List<TaskScript> Tasks,
    string? Zone = null
)
{
    /// <summary>The map the chapter plays on: its storyline's own, unless the script names another.</summary>
    public string ZoneId => Zone ?? StorylineId;

    public Location At => File.Start;
}

/// <summary>One task: what the hub shows of it, what it follows, the scene it restates and its steps.</summary>
public sealed record TaskScript(
    Location At,
    string Id,
    string Name,
    string Title,
    bool IsIntro,
    int Stars,
    List<string> After,
    string? Icon,
    Node? Scene,
    IReadOnlyList<Node> Steps,
    bool ClosesStory = false
);
