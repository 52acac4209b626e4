namespace Orvelind.Engine.Input;

/// <summary>The presses that begin on an overlay. The game beneath never sees them.</summary>
internal static class OverlayPointer
{
    private static ButtonState button;

    /// <summary>The parts of the screen that overlays covered when they were last drawn.</summary>
    public static List<Rect> Covered { get; } = [];

    public static ref ButtonState Button => ref button;

    public static Vector2 PressedAt { get; private set; }

    public static bool Covers(Vector2 point)
    {
        foreach (var area in Covered)
            if (area.Contains(point))
                return true;
        return false;
    }

    public static bool Takes(Vector2 position, bool down)
    {
        if (down ? !Covers(position) : !button.IsHeld)
            return false;
        if (down)
            PressedAt = position;
        button.Set(down);
        return true;
    }
}
