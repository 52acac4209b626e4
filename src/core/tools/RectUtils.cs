namespace CorvaneModules.RuntimeTools;

/// <summary>Operations over several rectangles.</summary>
public static class RectUtils
{
    /// <summary>The smallest rectangle around all of them; the zero rectangle around none.</summary>
    public static Rect GetBounds(params Rect[] rects) =>
        rects.Length == 0 ? default : rects.Aggregate((bounds, rect) => bounds.Union(rect));
}
