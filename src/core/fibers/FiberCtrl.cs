using System.Text;

namespace Fibers;

/// <summary>Steps every fiber of the update bucket, then the pool, once per frame.</summary>
public sealed partial class FiberCtrl : Component
{
    private static FiberCtrl? current;

    static FiberCtrl() => StaticState.Register(typeof(FiberCtrl), () => current = null);

    private readonly FiberPool pool = new();

    // A bucket's list by its number, and the buckets in the order they were first used. Not a dictionary keyed by
    // the enum: the framework's lookup compiled ahead outside the framework boxed the key twice on every frame.
    private static readonly int BucketCount = Enum.GetValues<FiberBucket>().Max(bucket => (int)bucket) + 1;
    private readonly List<Fiber>?[] lists = new List<Fiber>?[BucketCount];
    private readonly List<FiberBucket> used = [];

    /// <summary>The driver, made on first use and again after its scene object has been destroyed.</summary>
    public static FiberCtrl Instance
    {
        get
        {
            if (current is { } driver && driver.IsAlive())
                return driver;
            var host = new SceneObject(nameof(FiberCtrl));
            host.KeepAcrossScenes();
            return current = host.Add<FiberCtrl>();
        }
    }

    public static FiberPool Pool => Instance.pool;

    public static void AddFiber(Fiber fiber, FiberBucket bucket)
    {
        var list = Instance.ListOf(bucket);
        if (!list.Contains(fiber))
            list.Add(fiber);
    }

    /// <summary>Terminates the fibers of every bucket; the pool runs on.</summary>
    public static void TerminateAll() => Instance.Terminate();

    public static void ForceUpdate() => Instance.OnUpdate();

    public static void WriteLogStatic() => Instance.WriteLog();

    public static string ToStringStatic() => Instance.ToString();

    public static string ToShortStringStatic() => Instance.ToShortString();

    public void StepBucket(FiberBucket bucket)
    {
        if (lists[(int)bucket] is { } list)
            StepAll(list, bucket, finished: null);
    }

    public void Terminate()
    {
        foreach (var bucket in used.ToList())
        {
            var list = lists[(int)bucket]!;
            for (var i = 0; i < list.Count; i++)
                list[i].Terminate();
            list.Clear();
        }
    }

    public void WriteLog() => WriteLogBucket(FiberBucket.Update);

    public void WriteLogBucket(FiberBucket bucket)
    {
        if (lists[(int)bucket] is not { } list)
            return;
        EngineLog.Info($"Bucket {bucket}");
        list.ForEach(fiber => fiber.Log());
    }

    public override string ToString()
    {
        var text = new StringBuilder().AppendLine("FiberCtrl:").Append(pool);
        foreach (var bucket in used)
        {
            WriteBucketString(text, bucket, lists[(int)bucket]!);
            text.AppendLine();
        }
        return text.ToString();
    }

    public string ToShortString() =>
        string.Concat(
            used.Select(bucket =>
                $"{bucket}:{string.Concat(lists[(int)bucket]!.Select(fiber => fiber.ToShortString()))}"
            )
        );

    private List<Fiber> ListOf(FiberBucket bucket)
    {
        if (lists[(int)bucket] is { } list)
            return list;
        used.Add(bucket);
        return lists[(int)bucket] = [];
    }

    protected override void OnUpdate()
    {
        StepBucket(FiberBucket.Update);
        pool.Step();
    }

    private static void WriteBucketString(StringBuilder text, FiberBucket bucket, List<Fiber> list)
    {
        text.AppendLine($"{bucket} Bucket: ");
        foreach (var fiber in list)
            text.AppendLine(fiber.ToString());
    }

    // Steps add fibers, and those are due in this same pass, so the count is read anew each time.
    private static void StepAll(List<Fiber> list, FiberBucket bucket, Stack<Fiber>? finished)
    {
        for (var i = 0; i < list.Count; )
        {
            var fiber = list[i];
            // A released fiber may have been lent to another bucket before this list got to drop it.
            if (fiber.Bucket == bucket && StepOrReport(fiber))
                i++;
            else if (list.Remove(fiber))
                finished?.Push(fiber);
        }
    }

    private static bool StepOrReport(Fiber fiber)
    {
        try
        {
            return fiber.Step();
        }
        catch (Exception failure)
        {
            throw new FiberUnhandledException(fiber, failure);
        }
    }

    /// <summary>A failure that escaped a fiber, with where the fiber was started and what it was running.</summary>
    public sealed class FiberUnhandledException(Fiber fiber, Exception failure)
        : Exception($"\n{fiber.StartStackTrace}\n ---FIBER INFO--- \n {fiber}", failure);
}
