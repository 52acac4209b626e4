using System.Security.Cryptography;
using System.Text;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Story;

/// <summary>Reads a chapter's script file: its storyline, its day, and its tasks in the order in which they are told.</summary>
public static class StoryReader
{
    private static readonly string[] ChapterKeys = ["storyline", "day", "served", "zone", "tasks"];
    private static readonly string[] TaskKeys =
    [
        "task",
        "id",
        "name",
        "intro",
        "stars",
        "after",
        "icon",
        "scene",
        "script",
        "closesStory",
    ];

    public static ChapterScript Read(SourceFile file)
    {
        var documents = file.ReadYaml();
        if (documents is not [var root])
            throw file.Start.Error("a story script is one document");
        root.AllowOnly(ChapterKeys);
        var storyline = root["storyline"]?.Text ?? "Main";
        var chapter = root.Require("day").Integer;
        if (chapter < 1)
            throw root.Require("day").At.Error("days count from 1");
        var tasks = new List<TaskScript>();
        foreach (var node in root.Require("tasks").Items)
            tasks.Add(ReadTask(node, storyline, chapter, tasks));
        return new(file, storyline, chapter, root["served"]?.Flag ?? false, tasks, root["zone"]?.Text);
    }

    private static TaskScript ReadTask(Node node, string storyline, int chapter, List<TaskScript> earlier)
    {
        node.AllowOnly(TaskKeys);
        var title = node.Require("task").Text;
        var name = node["name"]?.Text ?? NameOf(title);
        var isIntro = node["intro"]?.Flag ?? false;
        var closesStory = node["closesStory"]?.Flag ?? false;
        if (closesStory && (isIntro || node["stars"] != null || node["script"] != null || node["scene"] != null))
            throw node.At.Error("a task that closes the story is never played: it has no stars, scene or script");
        // Without "after", a task follows the one told before it, so that a plain list reads as a chain. A parent is
        // named by its title or its name.
        List<string> after = node["after"] is { } parents
            ? parents is ListNode
                ? [.. parents.Items.Select(item => NameOf(item.Text))]
                : [NameOf(parents.Text)]
            : earlier is [.., var previous]
                ? [previous.Name]
                : [];
        return new(
            node.At,
            node["id"]?.Text ?? IdOf(storyline, chapter, name),
            name,
            title,
            isIntro,
            isIntro || closesStory ? 0 : node["stars"]?.Integer ?? 1,
            after,
            node["icon"]?.Text,
            node["scene"],
            node["script"]?.Items ?? [],
            closesStory
        );
    }

    /// <summary>"Fix the mailbox" is FixTheMailbox: the task's template name.</summary>
    public static string NameOf(string title) =>
        string.Concat(
            title
                .Split([' ', '-', '\'', ',', '.', '!', '?'], StringSplitOptions.RemoveEmptyEntries)
                .Select(word => char.ToUpperInvariant(word[0]) + word[1..])
        );

    /// <summary>Stable, so that saved progress still finds the task after any edit that keeps its name.</summary>
    public static string IdOf(string storyline, int chapter, string name) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes($"{storyline}/{chapter}/{name}")));
}
