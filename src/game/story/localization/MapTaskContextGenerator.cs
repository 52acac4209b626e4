using System.Globalization;

namespace CorvaneModules.RurezeStory.Localization;

/// <summary>The translation contexts of a chapter and of its task titles.</summary>
public static class MapTaskContextGenerator
{
    public static string GetChapterContext(string storylineId, int chapterNumber) =>
        new StorylineChapter(storylineId, chapterNumber).Key;

    public static string GetChapterContext(MapTask task) => GetChapterContext(task.StorylineId, task.Chapter);

    public static string GetChapterContext(ITaskInfo task) => GetChapterContext(task.StorylineId, task.Chapter);

    public static string GetTitleContext(MapTask task) => $"{GetChapterContext(task)}/Task Title";

    public static string GetTitleContext(ITaskInfo task) => $"{GetChapterContext(task)}/Task Title";
}

/// <summary>The context under which a step's texts are translated: its chapter and its task's template.</summary>
public static class MapActionContextGenerator
{
    public static string GetActionContext(MapAction action) =>
        action is IMapActionLocalizable && action.Get<MapTask>() is { } task
            ? $"{MapTaskContextGenerator.GetChapterContext(task)}/{task.SceneObject.Name}"
            : "";
}

/// <summary>Orders the texts of a chapter in the translation sheet: title first, then the steps in script order.</summary>
public static class MapActionSortingValueGenerator
{
    public static string GetTitleSortingValue(MapTask task) => Format(task, 0);

    public static string GetActionSortingValue(MapAction action) =>
        action is IMapActionLocalizable && action.Get<MapTask>() is { } task
            ? Format(task, GetActionIndex(task, action) + 1)
            : "";

    /// <summary>The place among the task's localizable steps, from 0; -1 when the step is not among them.</summary>
    public static int GetActionIndex(MapTask task, MapAction action) =>
        task.IterateActionTypes<MapAction>().Where(step => step is IMapActionLocalizable).ToList().IndexOf(action);

    private static string Format(MapTask task, int index) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}/{2:D3}",
            MapTaskContextGenerator.GetChapterContext(task),
            task.SceneObject.Name,
            index
        );
}
