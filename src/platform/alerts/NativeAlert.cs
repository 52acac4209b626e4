/*
 * Asks the player through the shell first; if that succeeds, the callback runs before Show
 * returns. Otherwise the new instance hooks its Draw onto the overlay's drawing event, and that
 * subscription keeps the box on screen until a button is pressed. Draw measures, paints and reads
 * the buttons in one pass, so it holds no state besides the question itself.
 */
using Orvelind.Engine.Overlays;

namespace Orvelind.Platform;

/// <summary>The system's message box, or one drawn over the game where the system has none.</summary>
public sealed class NativeAlert
{
    private const float WidestBox = 420;
    private const float Margin = 20;
    private const float ButtonHeight = 44;
    private const int TitleSize = 22;

    private readonly string title;
    private readonly string message;
    private readonly IReadOnlyList<string> buttons;
    private readonly Action<string?> answered;

    private NativeAlert(string title, string message, IReadOnlyList<string> buttons, Action<string?> answered) =>
        (this.title, this.message, this.buttons, this.answered) = (title, message, buttons, answered);

    /// <param name="answered">Gets the text of the pressed button, or null when the box was dismissed.</param>
    public static void Show(string title, string message, IReadOnlyList<string> buttons, Action<string?> answered)
    {
        if (Application.Shell.TryAsk(title, message, buttons, out var pressed))
            answered(pressed);
        else
            Overlay.Drawing += new NativeAlert(title, message, buttons, answered).Draw;
    }

    private void Draw()
    {
        // Width of the content, inside the margins: an overlay 1000 wide gives 420 - 40 = 380, one
        // 400 wide gives 360 - 40 = 320.
        var width = Math.Min(WidestBox, Overlay.Size.X - 2 * Margin) - 2 * Margin;
        var titleHeight = Overlay.MeasureLabel(title, width, TitleSize).Y;
        var messageHeight = Overlay.MeasureLabel(message, width).Y;
        var height = titleHeight + messageHeight + ButtonHeight + 2 * Margin;
        var (left, top) = ((Overlay.Size.X - width) / 2, (Overlay.Size.Y - height) / 2);

        Overlay.Modal();
        Overlay.Box(new Rect(left - Margin, top - Margin, width + 2 * Margin, height + 2 * Margin));
        Overlay.Label(new Rect(left, top, width, titleHeight), title, size: TitleSize);
        Overlay.Label(new Rect(left, top + titleHeight + Margin, width, messageHeight), message);
        // Counts one margin too many so that the last button ends flush: 380 wide with two buttons
        // gives a stride of 200 and buttons of 180.
        var stride = (width + Margin) / buttons.Count;
        for (var i = 0; i < buttons.Count; i++)
            if (
                Overlay.Button(
                    new Rect(left + i * stride, top + height - ButtonHeight, stride - Margin, ButtonHeight),
                    buttons[i]
                )
            )
            {
                // Unhooked before the callback, so the box is already gone if the callback opens
                // another or throws.
                Overlay.Drawing -= Draw;
                answered(buttons[i]);
            }
    }
}
