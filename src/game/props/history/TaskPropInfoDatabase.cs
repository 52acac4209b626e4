using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace Moravel.Props;

/// <summary>One prop change of a task.</summary>
[Authored]
public sealed class TaskPropChangeInfo
{
    public string propID = "";

    public bool wasChoice;

    /// <summary>The look of a fixed change; -1 for a choice.</summary>
    public int variation = -1;

    public MapTheme? themeToUnlock;

    /// <summary>The theme that a bought offer tier unlocks on the chosen prop, which the choice itself does not.</summary>
    public MapTheme? premiumTheme;

    /// <summary>Where the step stands in the script; the changes of a task are ordered by it.</summary>
    public float position;

    public string PropId => propID;
    public bool WasChoice => wasChoice;
    public int Variation => variation;
    public MapTheme? ThemeToUnlock => themeToUnlock;
    public float Position => position;
}

/// <summary>The prop changes of one task, read from its template.</summary>
[Authored]
public sealed class TaskPropInfo
{
    public string taskId = "";

    public int x;

    public int y;

    public List<TaskPropChangeInfo> propChanges = [];

    /// <summary>The darkness that the task's day-and-night step sets; -1 when it has none.</summary>
    public float darknessModification = -1f;

    public string TaskId => taskId;
    public List<TaskPropChangeInfo> PropChanges => propChanges;
    public float DarknessModification => darknessModification;

    public void Populate(MapTask task)
    {
        (taskId, x, y, propChanges) = (task.ID, task.X, task.Y, []);
        foreach (var action in task.IterateActionTypes<IMapActionChangeProp>())
            propChanges.Add(
                new()
                {
                    propID = action.DecorationObjectId,
                    variation = action.DecorationID,
                    position = PositionOf(action),
                }
            );
        foreach (var action in task.IterateActionTypes<IMapActionWithPropChoice>())
            propChanges.Add(
                new()
                {
                    propID = action.MapPropId,
                    wasChoice = true,
                    themeToUnlock = action.ThemeToUnlock,
                    premiumTheme = (action as MapActionChoose)?.premiumTheme,
                    position = PositionOf(action),
                }
            );
        foreach (var action in task.IterateActionTypes<IMapActionDayNight>())
            darknessModification = action.GetDarkness();
        propChanges = [.. propChanges.OrderBy(change => change.position)];
    }

    private static float PositionOf(object action) => action is IMapActionPosition placed ? placed.Position.Y : 0f;
}

/// <summary>The prop changes of every task, by chapter.</summary>
public interface ITaskPropInfoDatabase
{
    bool HasChapter(string storylineID, int chapterID);

    /// <summary>A chapter without a record gets an empty one, which it keeps for the run.</summary>
    List<TaskPropInfo> GetTasksForChapter(string storylineID, int chapterID);
}

/// <summary>Generated from the task scripts, so that nobody has to load a task to know what it changes.</summary>
[Authored]
public sealed class TaskPropInfoDatabase : Asset, ITaskPropInfoDatabase
{
    public List<ChapterData> chapters = [];

    public List<StoryLineData> chaptersInStoryLines = [];

    /// <summary>The tasks of one chapter, under the storyline id followed by the chapter number.</summary>
    [Authored]
    public sealed class ChapterData
    {
        public string id = "";

        public List<TaskPropInfo> tasks = [];
    }

    [Authored]
    public sealed class StoryLineData
    {
        public string id = "";

        public int numChapters;
    }

    // No separator: this is the key the tools have always written, even though "Main" 12 and "Main1" 2 meet.
    public static string ChapterKey(string storylineID, int chapterID) => storylineID + chapterID;

    public bool HasChapter(string storylineID, int chapterID) => GetChapter(storylineID, chapterID) != null;

    public List<TaskPropInfo> GetTasksForChapter(string storylineID, int chapterID)
    {
        if (GetChapter(storylineID, chapterID) is { } chapter)
            return chapter.tasks;
        var empty = new ChapterData { id = ChapterKey(storylineID, chapterID) };
        chapters.Add(empty);
        return empty.tasks;
    }

    public ChapterData? GetChapter(string storylineID, int chapterID)
    {
        var key = ChapterKey(storylineID, chapterID);
        return chapters.Find(chapter => chapter.id == key);
    }

    public StoryLineData? GetStoryLine(string id) => chaptersInStoryLines.Find(storyline => storyline.id == id);
}

/// <summary>A debug list of the props, for the story tools.</summary>
public sealed class DebugPropInfoDatabase : Asset
{
    [Authored]
    public DebugPropData propData = new();

    [NotAuthored]
    public Dictionary<string, string> pathsById = [];

    [NotAuthored]
    public Dictionary<string, string> namesById = [];

    public DebugPropData Data => propData;

    [Authored]
    public sealed class DebugPropData
    {
        public List<DebugPropInfo> props = [];
    }

    [Authored]
    public sealed class DebugPropInfo
    {
        public string objectId = "";

        public string name = "";

        public string location = "";

        public float position;
    }
}
