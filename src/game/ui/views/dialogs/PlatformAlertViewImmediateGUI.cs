/*
 * Draws an alert from the overlay's Drawing event, which it listens to only while enabled. Show
 * stores the texts and then waits on ClosingResult; Draw measures and paints the window, and
 * DrawButtons writes the pressed button's index there, which ends Show. The drawing goes on after
 * that, until the component is disabled or removed.
 */
using Orvelind.Engine.Overlays;

namespace CorvaneModules.BriskUi;

/// <summary>An alert that needs no views or content; it is drawn until its owner removes it.</summary>
public sealed class PlatformAlertViewImmediateGUI : Component
{
    private const float Width = 400;
    private const float Spacing = 40;
    private const float Padding = 16;
    private const int TitleSize = 20;

    private string title = "";
    private string message = "";
    private string button0Text = "";
    private string? button1Text;

    /// <summary>The button that was pressed, 0 or 1; -1 until then.</summary>
    public int ClosingResult { get; private set; } = -1;

    /// <summary>Ends when a button has been pressed.</summary>
    public IEnumerator Show(string caption, string text, string firstButton, string? secondButton = null)
    {
        (title, message, button0Text, button1Text) = (caption, text, firstButton, secondButton);
        // Forgets the last answer, or a second Show would end at once.
        ClosingResult = -1;
        while (ClosingResult < 0)
            yield return null;
    }

    protected override void OnEnable() => Overlay.Drawing += Draw;

    protected override void OnDisable() => Overlay.Drawing -= Draw;

    private void Draw()
    {
        var width = Math.Min(Width, Overlay.Size.X);
        var textWidth = width - 2 * Padding;
        var titleHeight = Overlay.MeasureLabel(title, textWidth, TitleSize).Y;
        var messageHeight = Overlay.MeasureLabel(message, textWidth).Y;
        // Padding above and below, and two gaps of Spacing: 112 before the texts and the button
        // are added.
        var windowHeight = 2 * (Padding + Spacing) + titleHeight + messageHeight + Overlay.MeasureButton(button0Text).Y;
        var corner = (Overlay.Size - new Vector2(width, windowHeight)) / 2;

        Overlay.Modal();
        Overlay.Box(new Rect(corner, new Vector2(width, windowHeight)));
        var (left, top) = (corner.X + Padding, corner.Y + Padding);
        Overlay.Label(new Rect(left, top, textWidth, titleHeight), title, OverlayAlignment.Center, size: TitleSize);
        top += titleHeight + Spacing;
        Overlay.Label(new Rect(left, top, textWidth, messageHeight), message, OverlayAlignment.Center);
        DrawButtons(top + messageHeight + Spacing);
    }

    private void DrawButtons(float top)
    {
        string[] texts = string.IsNullOrEmpty(button1Text) ? [button0Text] : [button0Text, button1Text];
        // The sum counts a Padding after the last button too, and the added Padding cancels it. On
        // a screen 800 wide, buttons of 100 and 60 start at (816 - 192) / 2 = 312 and end at 488,
        // which leaves 312 on the right.
        var left = (Overlay.Size.X + Padding - texts.Sum(text => Overlay.MeasureButton(text).X + Padding)) / 2;
        for (var i = 0; i < texts.Length; i++)
        {
            var size = Overlay.MeasureButton(texts[i]);
            if (Overlay.Button(new Rect(new Vector2(left, top), size), texts[i]))
                ClosingResult = i;
            left += size.X + Padding;
        }
    }
}
