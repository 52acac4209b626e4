using Orvelind.Engine.Overlays;

namespace CorvaneModules.CorvaneCloud;

/// <summary>Draws the overriding address over the game.</summary>
public sealed class CloudUrlGUI : Component
{
    private static readonly Color Background = new(0.2f, 0.2f, 0.2f, 0.5f);
    private static readonly Color Ink = new(1, 0, 0, 1);

    private string text = "";

    public void Show(string url) => text = "Current cloud url: " + url;

    protected override void OnEnable() => Overlay.Drawing += Draw;

    protected override void OnDisable() => Overlay.Drawing -= Draw;

    private void Draw()
    {
        var size = Overlay.MeasureLabel(text);
        var area = new Rect(Overlay.Size.X * 0.05f, Overlay.Size.Y * 0.2f + 10, size.X, size.Y);
        Overlay.Box(area, Background);
        Overlay.Label(area, text, color: Ink);
    }
}
