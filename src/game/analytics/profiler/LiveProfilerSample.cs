/*
 * Accumulates the figures of one measured stretch. The stopwatch starts on construction;
 * LiveProfiler then calls AddFrame for each frame and TrackUserInteraction for each tap, and End
 * fixes the duration and last frame. Counts and peaks only ever grow, so the finished object can
 * be reported as it stands.
 */
using System.Diagnostics;

namespace CorvaneModules.LiveProfiling;

/// <summary>One stretch of play being measured: its frames by rate, its peaks of memory and the player's taps in it.</summary>
public sealed class LiveProfilerSample(string id, string trigger, string context, int frameCount)
{
    private const int interactionSpikeThresholdFPS = 10;
    private const int interactionSpikeThresholdFrames = 5;

    private readonly Stopwatch stopwatch = Stopwatch.StartNew();
    /// <summary>
    /// Frames left in which a stall counts as a reaction to a tap. It starts full, so a stall in
    /// the first five frames counts even without a tap.
    /// </summary>
    private int interactionSpikeFrameCounter = interactionSpikeThresholdFrames;

    public string Id { get; } = id;
    public string Trigger { get; } = trigger;
    public string Context { get; } = context;
    public long DurationMS { get; set; }
    public int FrameCountStart { get; set; } = frameCount;
    public int FrameCountEnd { get; set; }
    public int FramesBelow10FPS { get; private set; }
    public int FramesBelow20FPS { get; private set; }
    public int FramesBelow30FPS { get; private set; }
    public int FramesAbove55FPS { get; private set; }
    public int LongestFrameMS { get; private set; }
    public int MaxApplicationMemoryUsageKB { get; private set; }
    public int MaxHeapMemoryUsageKB { get; private set; }
    public int MaxTextureMemoryUsageKB { get; private set; }
    public int UserInteractionCount { get; private set; }
    public int UserInteractionSpikeCount { get; private set; }

    /// <summary>Counts one frame, given its rate and time rounded to whole numbers, and the memory of the moment.</summary>
    public void AddFrame(int framesPerSecond, int frameMilliseconds, int applicationKB, int heapKB, int textureKB)
    {
        // The bounds are inclusive and the slow counters nest: 10 raises all three, 15 raises
        // those for 20 and 30, and 25 only the one for 30. Rates from 31 to 54 raise none. A spike
        // empties the window, so one tap yields at most one.
        if (framesPerSecond >= 55)
            FramesAbove55FPS++;
        else if (framesPerSecond <= interactionSpikeThresholdFPS)
        {
            (FramesBelow10FPS, FramesBelow20FPS, FramesBelow30FPS) = (
                FramesBelow10FPS + 1,
                FramesBelow20FPS + 1,
                FramesBelow30FPS + 1
            );
            // A stall just after a tap is what the player feels most.
            if (interactionSpikeFrameCounter > 0)
                (UserInteractionSpikeCount, interactionSpikeFrameCounter) = (UserInteractionSpikeCount + 1, 0);
        }
        else if (framesPerSecond <= 20)
            (FramesBelow20FPS, FramesBelow30FPS) = (FramesBelow20FPS + 1, FramesBelow30FPS + 1);
        else if (framesPerSecond <= 30)
            FramesBelow30FPS++;

        LongestFrameMS = Math.Max(LongestFrameMS, frameMilliseconds);
        MaxApplicationMemoryUsageKB = Math.Max(MaxApplicationMemoryUsageKB, applicationKB);
        MaxHeapMemoryUsageKB = Math.Max(MaxHeapMemoryUsageKB, heapKB);
        MaxTextureMemoryUsageKB = Math.Max(MaxTextureMemoryUsageKB, textureKB);
        // Counted down after the check above, so that the fifth frame after a tap still qualifies:
        // four smooth frames take the counter from 5 to 1, a stall in the fifth is a spike, and
        // one in the sixth is not.
        if (interactionSpikeFrameCounter > 0)
            interactionSpikeFrameCounter--;
    }

    public void TrackUserInteraction()
    {
        UserInteractionCount++;
        // Refills the window rather than adding to it, so quick taps extend it to five frames from
        // the latest one.
        interactionSpikeFrameCounter = interactionSpikeThresholdFrames;
    }

    public void End(int frameCount)
    {
        stopwatch.Stop();
        FrameCountEnd = frameCount;
        // Overwrites any earlier duration, so a caller with its own figure, such as
        // SampleTimeSinceBoot, has to set it after End.
        DurationMS = stopwatch.ElapsedMilliseconds;
    }
}
