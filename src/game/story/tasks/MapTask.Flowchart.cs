namespace CorvaneModules.RurezeStory;

// A chapter is a chart of cells: a task follows the nearest ones above it that share a column with it.
public sealed partial class MapTask
{
    public enum FlowchartTaskTypes
    {
        None,
        Story,
        Prop,
        Variation,
    }

    [Authored]
    public int X { get; set; }

    [Authored]
    public int Y { get; set; }

    [Authored]
    public int Width { get; set; } = 4;

    [Authored]
    public FlowchartTaskTypes FlowchartType { get; set; }

    public int Left => X;
    public int Right => X + Width;
    public List<MapTask>? Parents { get; private set; }
    public List<MapTask>? Children { get; private set; }
    public bool IsHierachyValid { get; private set; }
    public bool RequiresNextDay => DetermineRequiresNextDay();

    public static void SortTasks(List<MapTask> tasks) => tasks.Sort((a, b) => (a.Y, a.X).CompareTo((b.Y, b.X)));

    public static void CalculateHierarchy(List<MapTask> tasks)
    {
        SortTasks(tasks);
        foreach (var task in tasks)
        {
            var above = tasks.FindAll(other => other.IsAbove(task));
            task.Parents = above.FindAll(other => !above.Exists(other.IsAbove));
        }
        foreach (var task in tasks)
        {
            task.Children = tasks.FindAll(other => other.Parents?.Contains(task) == true);
            task.IsHierachyValid = true;
        }
    }

    public bool DetermineRequiresNextDay() => Children is [];

    public bool Overlap(MapTask other) => other.Left < Right && Left < other.Right;

    /// <summary>Visits this task and all below it, depth first, once for each way that leads to them.</summary>
    public void IterateHierachy(Action<MapTask> onChild)
    {
        onChild(this);
        Children?.ForEach(child => child.IterateHierachy(onChild));
    }

    private bool IsAbove(MapTask other) => Y < other.Y && Overlap(other);
}
