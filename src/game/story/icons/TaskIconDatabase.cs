using CorvaneModules.GameCore.StreamingAssets;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.RurezeStory;

/// <summary>Which downloadable icon set belongs to which chapter.</summary>
public interface ITaskIconDatabase
{
    IStreamingTaskIcons? GetTaskIconsForChapter(string storylineId, int chapter);
    IStreamingAsset? GetStreamingAssetForChapter(string storylineId, int chapter);
}

/// <inheritdoc cref="ITaskIconDatabase"/>
[Authored]
public sealed class TaskIconDatabase : Asset, ITaskIconDatabase
{
    public const string Group = "TaskIcons";

    public List<Chapter>? Chapters;

    public IStreamingTaskIcons? GetTaskIconsForChapter(string storylineId, int chapter) =>
        GetStreamingAssetForChapter(storylineId, chapter) is { } asset ? new StreamingTaskIcons(asset) : null;

    public IStreamingAsset? GetStreamingAssetForChapter(string storylineId, int chapter) =>
        Chapters
            ?.Find(entry => entry.ChapterNumber == chapter && entry.StorylineId == storylineId)
            ?.TaskIconsForChapter;

    /// <summary>One chapter's icon set.</summary>
    [Authored]
    public sealed class Chapter
    {
        public string StorylineId = "";

        public int ChapterNumber;

        [StreamingAssetGroup(Group), StreamingAssetType(typeof(TaskIconsForChapter))]
        public StreamingAsset TaskIconsForChapter = new();
    }
}

/// <summary>The icons of one chapter's tasks, as its downloadable asset holds them.</summary>
[Authored]
public sealed class TaskIconsForChapter : Asset
{
    public List<TaskIcon>? taskIcons;

    public Texture? GetIconForTask(ITaskInfo task) =>
        taskIcons?.Find(icon => string.Equals(icon.TaskId, task.ID, StringComparison.Ordinal))?.Icon;

    /// <summary>For the content tooling.</summary>
    public void AddTaskIcon(string taskId, Texture icon, string iconHash) =>
        (taskIcons ??= []).Add(
            new TaskIcon
            {
                TaskId = taskId,
                Icon = icon,
                IconHash = iconHash,
            }
        );

    /// <summary>One task's icon.</summary>
    [Authored]
    public sealed class TaskIcon
    {
        public string TaskId = "";

        public Texture? Icon;

        /// <summary>Written by the content tooling to notice changed pictures; the game does not read it.</summary>
        public string IconHash = "";
    }
}
