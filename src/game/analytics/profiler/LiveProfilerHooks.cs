/*
 * Gives game code static entry points to the profiler, so that callers need no reference to it.
 * LiveProfilerSystemBuilder sets the LiveProfiler property; until then, and after a reset, each
 * call falls through the null check. The level hooks turn a level into a sample name, trigger and
 * context.
 */
using CorvaneModules.GameCore.PlayLevel;

namespace CorvaneModules.LiveProfiling;

/// <summary>Measures the frames between the two ends of a named sample.</summary>
public interface ILiveProfiler
{
    bool IsEnabled();
    void TrackUserInteraction();
    void BeginSample(string sampleID, string trigger, string context, string uniqueSampleId);
    void EndSample(string sampleID, string uniqueSampleId);
    void SampleTimeSinceBoot(string sampleID);
}

/// <summary>Lets any code mark a stretch of play for the live profiler; without a profiler nothing happens.</summary>
public static class LiveProfilerHooks
{
    private const string BootCompleted = "BootCompleted";
    private const string LoadLevel = "LoadLevel";
    private const string PlayLevel = "PlayLevel";

    /// <summary>
    /// Registers a reset with StaticState that clears the profiler, so that the reference need not
    /// outlive a reset of static state.
    /// </summary>
    static LiveProfilerHooks() => StaticState.Register(typeof(LiveProfilerHooks), () => LiveProfiler = default);

    public static ILiveProfiler? LiveProfiler { get; set; }

    public static void ResetInstance() => LiveProfiler = null;

    public static void TrackUserInteraction() => LiveProfiler?.TrackUserInteraction();

    public static void LogBootComplete() => LiveProfiler?.SampleTimeSinceBoot(BootCompleted);

    /// <summary>
    /// The level must not be null even without a profiler, as its name and number are read before
    /// the null check. The empty unique id makes "LoadLevel" the key, so a second start ends the
    /// first load's sample.
    /// </summary>
    public static void LoadLevelLoadStart(ILevelProxy level) =>
        BeginSample(LoadLevel, Trigger(level), level.DisplayName, "");

    public static void LogLevelLoadEnd() => EndSample(LoadLevel, "");

    public static void PlayLevelStart(ILevelProxy level) =>
        BeginSample(PlayLevel, Trigger(level), level.DisplayName, "");

    /// <summary>
    /// Must pass the same empty unique id as PlayLevelStart, or the running sample would not be
    /// found.
    /// </summary>
    public static void PlayLevelEnd() => EndSample(PlayLevel, "");

    public static void BeginSample(string sampleID, string trigger, string context, string uniqueSampleId) =>
        LiveProfiler?.BeginSample(sampleID, trigger, context, uniqueSampleId);

    public static void EndSample(string sampleID, string uniqueSampleId) =>
        LiveProfiler?.EndSample(sampleID, uniqueSampleId);

    /// <summary>How a level names the samples about it.</summary>
    public static string Trigger(ILevelProxy level) => "Level_" + level.HumanNumber;
}
