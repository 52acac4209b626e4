/*
 * A flat summary of a MapTask template, made by FromMapTask. It holds plain values and the ids of
 * linked tasks instead of references to templates.
 */
using CorvaneModules.RurezeActions;

namespace CorvaneModules.RurezeStory;

/// <summary>What the game knows of a task without opening its chapter's bundle.</summary>
[Authored]
public sealed class TaskMetaData
{
    public string TaskId = "";

    public string TemplateFilename = "";

    public TaskType ActionType;

    public bool RequiresNextDay;

    public List<string> ParentTaskIds = [];

    public List<string> ChildTaskIds = [];

    public bool IsBuildTask;

    public int StarsRequired;

    public string Title = "";

    public bool ContainsFadeActions;

    /// <summary>
    /// Reads through the template's properties, so their rules apply: StarsRequired gives 0 unless
    /// ActionType is Default, and a build task with 3 authored stars and another type is recorded
    /// with 0. Missing parent or child lists become empty ones. TemplateFilename is the scene
    /// object's name, so renaming the object outdates metadata made earlier.
    /// </summary>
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
