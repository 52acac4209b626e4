/*
 * Samples the frame time and three memory figures while the overlay is visible, and shows each in
 * its own row. OnUpdate feeds the PerformanceCounter objects, then Refresh passes them to the
 * rows, which hide themselves when their switch is off or they have no samples. While hidden it
 * takes no samples, so the graphs resume with the old values when shown again. The row switches
 * are static and can be set before an overlay exists; visibility belongs to the instance.
 */
using System.Globalization;
using CorvaneModules.Diagnostics;
using Orvelind.Engine.Graphics;
using Orvelind.Platform;

namespace CorvaneModules.LiveProfiling;

/// <summary>Developers' bar graphs of the frame time and of texture, heap and application memory, over the game.</summary>
[Authored]
public sealed class FPSOverlay : Component
{
    public const string TemplatePath = "Diagnostics/FPSOverlay";

    /// <summary>
    /// In seconds. With 30 samples to a counter, a memory graph spans a little over 9 seconds,
    /// while the frame time graph spans 30 frames.
    /// </summary>
    private const float MemoryUpdatePeriod = 0.3f;
    private const float Megabyte = 1024 * 1024;

    private static FPSOverlay? instance;

    private SceneObject graphs = null!;

    private PerformanceCounterRow frameTimeRow = null!;

    private PerformanceCounterRow textureMemoryRow = null!;

    private PerformanceCounterRow heapMemoryRow = null!;

    private PerformanceCounterRow applicationMemoryRow = null!;

    private InfoDisplay info = null!;

    [NotAuthored]
    private bool visible;

    [NotAuthored]
    private float memoryTimer;

    /// <summary>
    /// The reset repeats the initial values of the four switches, so a changed default has to be
    /// changed in both places.
    /// </summary>
    static FPSOverlay() =>
        StaticState.Register(
            typeof(FPSOverlay),
            () =>
            {
                ShowFrameRate = true;
                ShowTextureMemory = true;
                ShowHeapMemory = default;
                ShowApplicationMemory = true;
            }
        );

    public static bool ShowFrameRate { get; set; } = true;
    public static bool ShowTextureMemory { get; set; } = true;
    public static bool ShowHeapMemory { get; set; }
    public static bool ShowApplicationMemory { get; set; } = true;

    /// <summary>The overlay, made the first time it is asked for.</summary>
    public static FPSOverlay Instance =>
        instance != null && instance.IsAlive()
            ? instance
            : DeveloperOverlayLayer.Show(TemplatePath, takesInput: false).Require<FPSOverlay>();

    public bool Visible => visible;

    /// <summary>
    /// Limits in seconds per frame: below 1/30 is low, from 1/30 medium and from 1/15 high. A frame
    /// of 0.05 s, or 20 FPS, is medium, and a full bar stands for 1.5 times the high limit, 0.1 s.
    /// </summary>
    public PerformanceCounter FrameTime { get; } = new("Frame Time", 1 / 30f, 1 / 15f, "0.000");

    /// <summary>
    /// With 4000 MB of graphics memory, medium starts at 2000 MB, high at 3000 MB, and a full bar
    /// stands for 4500 MB.
    /// </summary>
    public PerformanceCounter TextureMemory { get; } =
        new("Texture Memory (MB)", GraphicsMemorySize() * 0.5f, GraphicsMemorySize() * 0.75f, "#.#");

    /// <summary>
    /// Without limits the bars take the plain colour and are scaled to the largest value seen so
    /// far.
    /// </summary>
    public PerformanceCounter HeapMemory { get; } = new("Heap Memory (MB)", 0, 0, "#.#");

    public PerformanceCounter ApplicationMemory { get; } =
        new("App Memory (MB)", SystemMemorySize() * 0.4f, SystemMemorySize() * 0.6f, "#.#");

    public void Toggle() => visible = !visible;

    public void SetInfoText(string text) => info.SetText(text);

    /// <summary>
    /// The overlay starts hidden, so this first Refresh switches the graphs off before any update
    /// runs.
    /// </summary>
    protected override void OnCreate()
    {
        instance = this;
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (visible)
        {
            // Unscaled time keeps the sampling rate and the frame times independent of the game's
            // time scale.
            memoryTimer += Time.UnscaledDelta;
            if (memoryTimer > MemoryUpdatePeriod)
            {
                memoryTimer = 0;
                TextureMemory.AddSample(GraphicsMemory.TextureBytes / Megabyte);
                HeapMemory.AddSample(LiveProfilerUtils.GetHeapMemoryKB() / 1024f);
                // A reading of 0 or less is skipped, so the graph keeps its last samples.
                if (LiveProfilerUtils.GetApplicationMemoryKB() is > 0 and var application)
                    ApplicationMemory.AddSample(application / 1024f);
            }
            FrameTime.AddSample(Time.UnscaledDelta);
        }
        Refresh();
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this overlay, so that a late destruction does
        // not forget a newer one.
        if (instance == this)
            instance = null;
    }

    private void Refresh()
    {
        if (graphs.ActiveSelf != visible)
            graphs.SetActive(visible);
        if (visible)
        {
            // An average of 0.02 s gives 50.0 FPS; with no samples yet the rate is 0 instead of a
            // division by zero.
            var rate = FrameTime.Average > 0 ? 1 / FrameTime.Average : 0;
            frameTimeRow.Show(FrameTime, $" FPS:{rate.ToString("00.0", CultureInfo.InvariantCulture)} ", ShowFrameRate);
            textureMemoryRow.Show(TextureMemory, "", ShowTextureMemory);
            heapMemoryRow.Show(HeapMemory, "", ShowHeapMemory);
            applicationMemoryRow.Show(ApplicationMemory, "", ShowApplicationMemory);
        }
        info.Show(visible);
    }

    // Where the driver does not say how much memory the GPU has, the texture graph has no colours.
    private static float GraphicsMemorySize() => GraphicsDeviceInfo.MemoryMegabytes;

    private static float SystemMemorySize() => Machine.TotalMemory / Megabyte;
}
