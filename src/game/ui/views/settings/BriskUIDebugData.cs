/*
 * Records recent view actions, each with the names of the stacked views and the frame number. Init
 * must run first, as LogAction does nothing while DebugData is null; each logged action then
 * rebuilds the "actions" list from the queue.
 */
namespace CorvaneModules.BriskUi;

/// <summary>The last few things that happened to the views, for crash reports.</summary>
public static class BriskUIDebugData
{
    private static readonly Queue<Action> actionQueue = [];
    private static int maxQueueSize;

    /// <summary>Null until the record is started.</summary>
    public static Hashtable? DebugData { get; private set; }

    public static void Init(int queueSize)
    {
        DebugData = [];
        maxQueueSize = queueSize;
        actionQueue.Clear();
    }

    public static void LogAction(string actionName)
    {
        if (DebugData == null)
            return;
        actionQueue.Enqueue(new Action(actionName, UIViewManager.Instance?.GetViewNameStack() ?? [], Time.Frame));
        // One removal is enough, since each call adds one entry: with a limit of 3, the fourth
        // action pushes out the first.
        if (actionQueue.Count > maxQueueSize)
            actionQueue.Dequeue();
        DebugData["actions"] = new ArrayList(actionQueue.Select(entry => entry.ToTable()).ToList());
    }

    private sealed record Action(string action, string[] viewStack, int Frame)
    {
        public Hashtable ToTable() =>
            new()
            {
                ["action"] = action,
                ["frame"] = Frame,
                ["stack"] = new ArrayList(viewStack),
            };
    }
}
