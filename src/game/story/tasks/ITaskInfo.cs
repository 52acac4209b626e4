using CorvaneModules.Localization;

namespace CorvaneModules.RurezeStory;

/// <summary>A default task is bought with stars; an intro is free and plays by itself.</summary>
public enum TaskType
{
    Default = 0,
    Intro = 1,
}

/// <summary>One task of the story, without its script.</summary>
public interface ITaskInfo
{
    string ID { get; }
    string TemplateFileName { get; }
    string Title { get; }
    int StarsRequired { get; }
    bool IsBuildTask { get; }
    TaskType ActionType { get; }

    /// <summary>The task closes its chapter, and stays locked until the next one is available.</summary>
    bool RequiresNextDay { get; }

    List<string> ChildTaskIds { get; }
    List<string> ParentTaskIds { get; }
    string StorylineId { get; }
    int Chapter { get; }
    bool ContainsFadeActions { get; }

    string GetLocalizedTitle();
}

/// <inheritdoc/>
public sealed class TaskInfo(StorylineChapter storylineChapter, TaskMetaData taskMetaData) : ITaskInfo
{
    public TaskInfo()
        : this(new("", 0), new()) { }

    public string ID => taskMetaData.TaskId;
    public string TemplateFileName => taskMetaData.TemplateFilename;
    public string Title => taskMetaData.Title;
    public int StarsRequired => taskMetaData.StarsRequired;
    public bool IsBuildTask => taskMetaData.IsBuildTask;
    public TaskType ActionType => taskMetaData.ActionType;
    public bool RequiresNextDay => taskMetaData.RequiresNextDay;
    public List<string> ChildTaskIds => taskMetaData.ChildTaskIds;
    public List<string> ParentTaskIds => taskMetaData.ParentTaskIds;
    public string StorylineId => storylineChapter.StorylineId;
    public int Chapter => storylineChapter.Chapter;
    public bool ContainsFadeActions => taskMetaData.ContainsFadeActions;

    public string GetLocalizedTitle() => L.Get(Title, storylineChapter.TaskTitleContext);
}
