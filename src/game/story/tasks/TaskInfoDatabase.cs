/*
 * Authored task metadata, grouped by chapter, is turned into two lookup tables on the first query.
 * Both public getters call EnsureLookupTables first, and both tables hold the same ITaskInfo
 * objects. The tables are kept once built, so later changes to tasksInChapters do not show in
 * them.
 */
using System.Diagnostics.CodeAnalysis;

namespace CorvaneModules.RurezeStory;

/// <summary>A chapter's tasks, the opening one first and the closing one last.</summary>
[Authored]
public sealed class TasksInChapter
{
    public StorylineChapter StorylineChapter;

    public List<TaskMetaData> Tasks = [];
}

/// <summary>Every task of every storyline, by chapter and by id.</summary>
public sealed class TaskInfoDatabase : Asset
{
    [Authored]
    public List<TasksInChapter> tasksInChapters = [];

    [NotAuthored]
    private Dictionary<StorylineChapter, List<ITaskInfo>>? taskListsByChapter;

    [NotAuthored]
    private Dictionary<string, ITaskInfo>? tasksById;

    /// <summary>
    /// An unknown id throws here, whereas GetTasksInChapter answers an unknown chapter with an
    /// empty list.
    /// </summary>
    public ITaskInfo GetTaskInfo(string taskId)
    {
        EnsureLookupTables();
        return tasksById.GetValueOrDefault(taskId)
            ?? throw new KeyNotFoundException($"Tried to load task info for unknown task id {taskId}");
    }

    /// <summary>
    /// A known chapter gives the cached list itself, so a caller that sorts or edits it changes
    /// what later callers see.
    /// </summary>
    public List<ITaskInfo> GetTasksInChapter(StorylineChapter key)
    {
        EnsureLookupTables();
        return taskListsByChapter.GetValueOrDefault(key) ?? [];
    }

    [MemberNotNull(nameof(taskListsByChapter), nameof(tasksById))]
    public void EnsureLookupTables()
    {
        // ToDictionary throws on a repeated key, so a chapter may be listed once and a task id
        // must be unique across all storylines, not just within its chapter. ConvertAll keeps the
        // authored order of the tasks.
        taskListsByChapter ??= tasksInChapters.ToDictionary(
            chapter => chapter.StorylineChapter,
            chapter => chapter.Tasks.ConvertAll<ITaskInfo>(task => new TaskInfo(chapter.StorylineChapter, task))
        );
        tasksById ??= taskListsByChapter.Values.SelectMany(tasks => tasks).ToDictionary(task => task.ID);
    }
}
