namespace CorvaneModules.LiveProfiling;

/// <summary>Measures the frames between the two ends of a named sample.</summary>
public interface ILiveProfiler
{
    void BeginSample(string sampleID, string trigger, string context, string uniqueSampleId);
    void EndSample(string sampleID, string uniqueSampleId);
}

/// <summary>Lets any code mark a stretch of play for the live profiler; without a profiler nothing happens.</summary>
public static class LiveProfilerHooks
{
    public static ILiveProfiler? LiveProfiler { get; set; }

    public static void BeginSample(string sampleID, string trigger, string context, string uniqueSampleId) =>
        LiveProfiler?.BeginSample(sampleID, trigger, context, uniqueSampleId);

    public static void EndSample(string sampleID, string uniqueSampleId) =>
        LiveProfiler?.EndSample(sampleID, uniqueSampleId);
}
