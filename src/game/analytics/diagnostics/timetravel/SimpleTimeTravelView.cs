using CorvaneModules.Diagnostics;

namespace CorvaneModules.DebuggingTools;

/// <summary>Where the offset's label is centred, in pixels from the upper left corner of the screen.</summary>
public sealed record SimpleTimeTravelViewInitializationData(Vector2 DrawPosition);

/// <summary>Shows how far the device's clock stands from the service's.</summary>
public interface ITimeTravelView
{
    void SetDrawing(bool draw);
    void SetOffset(int offsetInMilliseconds);
}

/// <summary>A red label with the offset near the top of the screen, above every view, and the testers' clock controls.</summary>
public sealed class SimpleTimeTravelView(SimpleTimeTravelViewInitializationData data) : ITimeTravelView
{
    public const string TemplatePath = "Diagnostics/TimeTravelView";
    public const float LabelWidth = 150;
    public const float LabelHeight = 25;

    private bool shouldDraw;
    private int offsetInMilliseconds;
    private TimeTravelTool? tool;

    // The label's text, made again only when the offset changes: the view draws every frame.
    private string? shownText;

    /// <summary>
    /// The view's object on screen, which also holds the clock controls: copied when the offset is first drawn or the
    /// controls are first asked for. With the clocks agreeing it shows nothing, and copied at the start it cost the
    /// frame of the builders 12 to 19 ms of the game's thread, and every frame after it a camera of its own.
    /// </summary>
    public TimeTravelTool Tool => tool ??= Copied();

    public void SetDrawing(bool draw)
    {
        shouldDraw = draw;
        if (draw)
            _ = Tool;
    }

    public void SetOffset(int offsetInMilliseconds)
    {
        if (offsetInMilliseconds == this.offsetInMilliseconds && shownText is not null)
            return;
        this.offsetInMilliseconds = offsetInMilliseconds;
        shownText = null;
    }

    /// <summary>The offset in the largest whole unit that it reaches, such as -2 h for two and a half hours behind.</summary>
    public static string FormatTime(int offsetInMilliseconds)
    {
        var magnitude = Math.Abs((long)offsetInMilliseconds);
        var sign = offsetInMilliseconds < 0 ? "-" : "";
        var (number, unit) = magnitude switch
        {
            < 1_000 => (magnitude, " ms"),
            < 60_000 => (magnitude / 1_000, " s"),
            < 3_600_000 => (magnitude / 60_000, " m"),
            < 86_400_000 => (magnitude / 3_600_000, " h"),
            _ => (magnitude / 86_400_000, " d"),
        };
        return $"{sign}{number}{unit}";
    }

    private TimeTravelTool Copied()
    {
        var copy = DeveloperOverlayLayer.Show(TemplatePath, takesInput: true).Require<TimeTravelTool>();
        copy.Draw += () => Draw(copy);
        return copy;
    }

    private void Draw(TimeTravelTool shown)
    {
        shown.ShowOffset(
            shouldDraw ? shownText ??= "Offset: " + FormatTime(offsetInMilliseconds) : null,
            data.DrawPosition,
            new Vector2(LabelWidth, LabelHeight)
        );
    }
}
