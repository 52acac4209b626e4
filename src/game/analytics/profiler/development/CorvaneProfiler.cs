/*
 * Keeps a stack of running samples, a stopwatch for each of them by name, and a separate table of
 * timings that outlives them. BeginSample pushes a name and starts its watch; EndSample pops the
 * newest name, logs its elapsed time and drops the watch. The first accepted sample also sets up
 * the session, and EndSample refuses to work before that. StoreSample fills the timings table
 * directly, and ConstructProfileData turns that table into text.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace CorvaneModules.Profiling;

/// <summary>A stopwatch profiler for development builds: nested named samples, each step written to the log.</summary>
/// <remarks>
/// The recording calls exist only in builds that define CORVANE_PROFILER; elsewhere the compiler drops them, so the
/// shipped game records nothing and the console command prints an empty line.
/// </remarks>
public static class CorvaneProfiler
{
    public const string DEFAULT_FOLDER = "[Output]/Profiler";
    public const string PROFILE_FILENAME_FORMAT = "profiler_{0}_{1}.log";

    private const string Switch = "CORVANE_PROFILER";

    /// <summary>
    /// Holds running samples only, under the same names as sampleStack; the two must change
    /// together, because EndSample looks up the popped name here without a check.
    /// </summary>
    private static readonly Dictionary<string, Stopwatch> stopwatches = [];
    private static readonly Stack<string> sampleStack = [];
    private static readonly OrderedDictionary<string, double> timings = [];
    private static bool sessionSetup;
    private static string? profileFilename;

    static CorvaneProfiler() => StaticState.Register(typeof(CorvaneProfiler), Reset);

    /// <summary>Where a development build would keep its profiles; nothing writes there yet.</summary>
    public static string OutputPath { get; set; } = DEFAULT_FOLDER;

    [Conditional(Switch)]
    public static void BeginSample(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            LogWarning("Sample name cannot be null or empty");
            return;
        }
        // Names must be unique among running samples, so a recursive call under the same name is
        // refused. The name can be used again once its sample has ended.
        if (stopwatches.ContainsKey(name))
        {
            LogWarning("Trying to start a new sample when it's already begun");
            return;
        }
        // Comes after the checks, so a refused name does not set up a session.
        if (!sessionSetup)
            SetUpSession();
        Log("Sample Begin: " + name);
        sampleStack.Push(name);
        // Puts the name in the table at once, which fixes its place in the printed order; it reads
        // -1 until StoreSample gives it a value.
        timings[name] = -1;
        stopwatches[name] = Stopwatch.StartNew();
    }

    /// <summary>Ends the sample begun last, whichever one the caller means.</summary>
    [Conditional(Switch)]
    public static void EndSample()
    {
        if (!sessionSetup)
        {
            LogWarning("Session not setup for profiler. Call BeginSample to setup.");
            return;
        }
        if (!sampleStack.TryPop(out var name))
        {
            LogWarning("Trying to stop a sample when there are none left");
            return;
        }
        var stopwatch = stopwatches[name];
        stopwatch.Stop();
        Log(
            string.Format(
                CultureInfo.InvariantCulture,
                "Sample Created: {0} {1}ms",
                name,
                stopwatch.ElapsedMilliseconds
            )
        );
        stopwatches.Remove(name);
    }

    /// <summary>
    /// Needs neither a running sample nor a session. Storing a known name again replaces its value
    /// and keeps its place in the order.
    /// </summary>
    [Conditional(Switch)]
    public static void StoreSample(string name, double timing) => timings[name] = timing;

    public static string? CurrentProfileFile() => profileFilename;

    /// <summary>
    /// A stack is walked from its top, so the innermost sample is printed first, with the
    /// milliseconds it has run so far.
    /// </summary>
    public static void LogSampleStack()
    {
        var text = new StringBuilder("=========SAMPLE STACK==========\n");
        foreach (var name in sampleStack)
            text.Append(name).Append(" - ").Append(stopwatches[name].ElapsedMilliseconds).Append('\n');
        EngineLog.Info(text.Append("===============================").ToString());
    }

    public static string ConstructProfileData()
    {
        var text = new StringBuilder();
        foreach (var (name, timing) in timings)
            text.AppendFormat(CultureInfo.InvariantCulture, "{0} - {1}ms\n", name, timing);
        return text.ToString();
    }

    public static void Log(string message) => EngineLog.Info($"{typeof(CorvaneProfiler).FullName} - {message}");

    public static void LogWarning(string message) => EngineLog.Warning(typeof(CorvaneProfiler).FullName + message);

    /// <summary>Forgets everything, as a new process would.</summary>
    public static void Reset()
    {
        (sessionSetup, profileFilename, OutputPath) = (false, null, DEFAULT_FOLDER);
        stopwatches.Clear();
        sampleStack.Clear();
        timings.Clear();
    }

    /// <summary>
    /// The invariant date and time contain slashes and colons, which are not allowed in file names
    /// everywhere, so both become hyphens: a time of 14:07:09 ends the name as 14-07-09.log.
    /// </summary>
    public static string ProfileFileName(DateTime localTime) =>
        string.Format(
                CultureInfo.InvariantCulture,
                PROFILE_FILENAME_FORMAT,
                localTime.ToString("d", CultureInfo.InvariantCulture),
                localTime.ToString("T", CultureInfo.InvariantCulture)
            )
            .Replace('/', '-')
            .Replace(':', '-');

    /// <summary>
    /// Fixes the profile's name at the time of the first sample and makes the scene object whose
    /// component passes the quit callback on to the profiler.
    /// </summary>
    private static void SetUpSession()
    {
        profileFilename = ProfileFileName(Clock.Now);
        sessionSetup = true;
        var lifecycle = new SceneObject(nameof(CorvaneProfilerLifecycle));
        lifecycle.Add<CorvaneProfilerLifecycle>();
        lifecycle.KeepAcrossScenes();
    }

    private static void OnApplicationQuit() => Log("On Applicaiton Quit");

    /// <summary>Tells the profiler when the application quits.</summary>
    public sealed class CorvaneProfilerLifecycle : Component
    {
        protected override void OnApplicationQuit() => CorvaneProfiler.OnApplicationQuit();
    }
}
