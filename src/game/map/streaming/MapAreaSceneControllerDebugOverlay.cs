/*
 * Paints a text over the game in a grey box, asking a registered callback for it at each drawing.
 * The static calls hold the switch, the callback and the one living instance, while the component
 * hooks the drawing event for as long as it is enabled. Show and SetDebugCallback may come in
 * either order, since nothing is painted until both have been called.
 */
using Orvelind.Engine.Overlays;

namespace Moravel.Map;

/// <summary>Draws the streaming account of the map over the game, for developers.</summary>
public sealed class MapAreaSceneControllerDebugOverlay : Component
{
    private const string ObjectName = "MapAreaSceneControllerDebugOverlay";
    private const int FontSize = 16;
    private static readonly Color Background = new(0.2f, 0.2f, 0.2f, 0.6f);

    private static MapAreaSceneControllerDebugOverlay? instance;
    private static Func<string>? getDebugString;
    private static bool isVisible = true;

    public static bool IsShowing => isVisible && instance.IsAlive();

    public static void Show()
    {
        isVisible = true;
        // A second component would subscribe Draw again and paint the box twice, so a living one
        // is reused.
        if (instance.IsAlive())
            return;
        var holder = new SceneObject(ObjectName);
        holder.KeepAcrossScenes();
        instance = holder.Add<MapAreaSceneControllerDebugOverlay>();
    }

    public static void Hide() => isVisible = false;

    public static void SetDebugCallback(Func<string>? callback) => getDebugString = callback;

    protected override void OnEnable() => Overlay.Drawing += Draw;

    protected override void OnDisable() => Overlay.Drawing -= Draw;

    private static void Draw()
    {
        if (!isVisible || getDebugString == null)
            return;
        var text = getDebugString();
        var size = Overlay.MeasureLabel(text, size: FontSize);
        // The corner follows the screen and the size follows the text: at 1920 by 1080 the box
        // starts at (96, 108).
        var area = new Rect(Overlay.Size.X * 0.05f, Overlay.Size.Y * 0.1f, size.X, size.Y);
        Overlay.Box(area, Background);
        Overlay.Label(area, text, size: FontSize);
    }
}
