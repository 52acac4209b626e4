using Orvelind.Engine.Graphics;
using Orvelind.Engine.Input;
using Orvelind.Engine.Text;

namespace Orvelind.Engine.Overlays;

public enum OverlayAlignment
{
    TopLeft,
    Center,
}

/// <summary>
/// Boxes, labels and buttons that are stated anew in every frame and drawn over everything, for alerts and developer
/// tools. Areas are in points from the upper left corner, y down.
/// </summary>
public static class Overlay
{
    public const int DefaultTextSize = 16;

    private static readonly Color Ink = Color.Parse("#FFF4DC");
    private static readonly Color Panel = Color.Parse("#3A281EF2");
    private static readonly Color ButtonFace = Color.Parse("#4E9A2A");
    private static readonly Vector2 ButtonPadding = new(40, 20);
    private static readonly OverlayPainter Painter = new();
    private static readonly List<(string Text, Vector2 ScreenPoint)> Shown = [];
    private static int modalsDrawn;
    private static int modalsLastFrame;
    private static int lastFrameDrawn = -1;
    private static bool isDrawnAgain;
    private static bool isCovering;

    static Overlay()
    {
        Rendering.DrawingOverlay += DrawAll;
        Rendering.OverlayCovers = static () => Covering is not null;
    }

    /// <summary>Raised once a frame; the other members are for use inside it.</summary>
    public static event Action? Drawing;

    /// <summary>
    /// Raised once a frame before <see cref="Drawing"/>, for what hides the whole screen, such as a full-screen video:
    /// while anything listens, no camera is drawn (see <see cref="Rendering.CoverScreen"/>) and its listeners draw on a
    /// black screen, which <see cref="Modal"/> does not dim.
    /// </summary>
    public static event Action? Covering;

    public static DynamicFont Font
    {
        get => field ??= Resources.Load<DynamicFont>("Fonts/OpenSans-SemiBold") ?? new DynamicFont("Overlay", []);
        set;
    }

    public static Vector2 Size => Screen.Size / Scale;

    /// <summary>The texts of the last frame, each with its middle in screen pixels.</summary>
    public static IReadOnlyList<(string Text, Vector2 ScreenPoint)> Texts => Shown;

    /// <summary>Screen pixels to a point.</summary>
    public static float PixelsPerPoint => Scale;

    private static float Scale => Screen.Dpi / Screen.StandardDpi;

    public static bool Covers(Vector2 screenPoint) => OverlayPointer.Covers(screenPoint);

    /// <summary>Dims the screen; only the buttons drawn after this take the pointer.</summary>
    public static void Modal()
    {
        modalsDrawn++;
        Shown.Clear();
        var whole = new Rect(Vector2.Zero, Size);
        if (isCovering)
            OverlayPointer.Covered.Add(ToScreen(whole));
        else
            Box(whole, Color.Black.WithAlpha(0.55f), blocksPointer: true);
    }

    public static void Box(Rect area, Color? color = null, bool blocksPointer = false)
    {
        Painter.Fill(ToScreen(area), color ?? Panel);
        if (blocksPointer)
            OverlayPointer.Covered.Add(ToScreen(area));
    }

    /// <summary>
    /// Draws a texture stretched over the area, such as the frames of a video; one that is <paramref name="opaque"/>
    /// throughout replaces what lies beneath, which is cheaper than blending.
    /// </summary>
    public static void Picture(Rect area, Texture texture, bool opaque = false) =>
        Painter.Picture(ToScreen(area), texture, opaque);

    /// <summary>Draws text, wrapped to the area's width.</summary>
    public static void Label(
        Rect area,
        string text,
        OverlayAlignment alignment = OverlayAlignment.TopLeft,
        Color? color = null,
        int size = DefaultTextSize
    )
    {
        Painter.Write(ToScreen(area), text, Font, ToPixels(size), alignment, color ?? Ink);
        Shown.Add((text, ToScreen(area).Center));
    }

    /// <summary>True in the frame in which a press that began on the button ends on it, in its first drawing only.</summary>
    public static bool Button(Rect area, string text, Color? color = null)
    {
        var onScreen = ToScreen(area);
        var isAimedAt =
            modalsDrawn >= modalsLastFrame
            && onScreen.Contains(OverlayPointer.PressedAt)
            && onScreen.Contains(Mouse.Position);
        var face = color ?? ButtonFace;
        Box(
            area,
            isAimedAt && OverlayPointer.Button.IsHeld ? Color.Lerp(face, Color.Black, 0.3f) : face,
            blocksPointer: true
        );
        Label(area, text, OverlayAlignment.Center);
        return isAimedAt && OverlayPointer.Button.WentUp && !isDrawnAgain;
    }

    public static Vector2 MeasureLabel(string text, float width = float.PositiveInfinity, int size = DefaultTextSize) =>
        Painter.Measure(text, Font, ToPixels(size), width * Scale) / Scale;

    public static Vector2 MeasureButton(string text) => MeasureLabel(text) + ButtonPadding;

    private static int ToPixels(int points) => Maths.RoundToInt(points * Scale);

    private static Rect ToScreen(Rect area) => new(new Vector2(area.X, Size.Y - area.YMax) * Scale, area.Size * Scale);

    /// <summary>Forgets whatever still draws itself, such as an alert that nobody answered, when the scene is cleared.</summary>
    internal static void Reset()
    {
        (Drawing, Covering) = (null, null);
        (modalsDrawn, modalsLastFrame, lastFrameDrawn, isDrawnAgain) = (0, 0, -1, false);
        Shown.Clear();
    }

    // A screenshot draws the frame again, and must not repeat what a click did.
    private static void DrawAll()
    {
        isDrawnAgain = lastFrameDrawn == Time.Frame;
        lastFrameDrawn = Time.Frame;
        Shown.Clear();
        OverlayPointer.Covered.Clear();
        if (!isDrawnAgain)
            modalsLastFrame = modalsDrawn;
        modalsDrawn = 0;
        isCovering = true;
        Rendering.Raise(Covering);
        isCovering = false;
        Rendering.Raise(Drawing);
    }
}
