using CorvaneModules.RurezeActions;

namespace CorvaneModules.RurezeStory;

/// <summary>What the game knows of a task without opening its chapter's bundle.</summary>
public sealed class TaskMetaData
{
    [Authored]
    public string TaskId = "";

    [Authored]
    public string TemplateFilename = "";

    [Authored]
    public TaskType ActionType;

    [Authored]
    public bool RequiresNextDay;

    [Authored]
    public List<string> ParentTaskIds = [];

    [Authored]
    public List<string> ChildTaskIds = [];

    [Authored]
    public bool IsBuildTask;

    [Authored]
    public int StarsRequired;

    [Authored]
    public string Title = "";

    [Authored]
    public bool ContainsFadeActions;

    public static TaskMetaData FromMapTask(MapTask task) =>
        new()
        {
            TaskId = task.ID,
            TemplateFilename = task.SceneObject.Name,
            ActionType = task.ActionType,
            RequiresNextDay = task.RequiresNextDay,
            ParentTaskIds = task.Parents?.ConvertAll(parent => parent.ID) ?? [],
            ChildTaskIds = task.Children?.ConvertAll(child => child.ID) ?? [],
            IsBuildTask = task.IsBuildTask,
            StarsRequired = task.StarsRequired,
            Title = task.Title,
            ContainsFadeActions = task.IterateActionTypes<MapActionFade>().Any(),
        };
}
