using CorvaneModules.BriskUi;

namespace CorvaneModules.LiveProfiling;

/// <summary>Draws a counter's samples as bars standing on the widget's floor, each in the colour of its level.</summary>
[Authored]
public sealed class PerformanceGraph : UITextureQuad
{
    // A bar takes this share of its slot; the rest is the gap to its neighbour.
    private const float BarShare = 0.7f;

    // A value far below the scale still shows as a sliver, so that a live graph never looks dead.
    private const float ShortestBar = 2;

    public Color plainColor = Color.Parse("4FB3E8");

    public Color lowColor = Color.Parse("6CBF3F");

    public Color mediumColor = Color.Parse("FFC93C");

    public Color highColor = Color.Parse("E5484D");

    [NotAuthored]
    private PerformanceCounter? counter;

    public void Show(PerformanceCounter shown)
    {
        counter = shown;
        MarkAsChanged();
    }

    public override void OnFill(MeshData meshData)
    {
        if (counter == null || counter.Scale <= 0)
            return;
        var size = Size;
        var slot = size.X / PerformanceCounter.NUM_SAMPLES;
        var samples = counter.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            if (samples[i] <= 0)
                continue;
            var height = Math.Max(ShortestBar, Math.Clamp(samples[i] / counter.Scale, 0, 1) * size.Y);
            var bar = new Rect(i * slot + slot * (1 - BarShare) / 2, -size.Y, slot * BarShare, height);
            meshData.AddCorners(bar, new Rect(0, 0, 1, 1), ColorOf(counter.LevelOf(samples[i])) * Color);
            meshData.AddTrianglesForQuad(0);
        }
    }

    private Color ColorOf(PerformanceCounter.Level level) =>
        level switch
        {
            PerformanceCounter.Level.Low => lowColor,
            PerformanceCounter.Level.Medium => mediumColor,
            PerformanceCounter.Level.High => highColor,
            _ => plainColor,
        };
}
