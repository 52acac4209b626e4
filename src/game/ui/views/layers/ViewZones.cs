using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>The parts of the screen that matter to one view, in pixels from the bottom left.</summary>
/// <param name="Whole">The view's side of the line between the bottom view zone and the rest.</param>
/// <param name="Safe">The part of that which no notch hides.</param>
/// <param name="Usable">The part that the view fills.</param>
internal readonly record struct ViewZones(Rect Whole, Rect Safe, Rect Usable)
{
    public Rect Viewport => new(0, Whole.YMin / Screen.Height, 1, Whole.Height / Screen.Height);

    public static ViewZones For(IUIView view, float bottomZoneHeight)
    {
        var (whole, safe) = (new Rect(Vector2.Zero, Screen.Size), SafeArea.GetSafeArea());
        var line = bottomZoneHeight > 0 ? bottomZoneHeight + safe.YMin : 0;
        (whole, safe) = view.UseBottomViewZone
            ? (Between(whole, 0, line), Between(safe, safe.YMin, line))
            : (Between(whole, line, whole.YMax), Between(safe, Math.Max(line, safe.YMin), safe.YMax));

        var usable = view.IgnoreSafeArea ? whole : safe;
        return new(whole, safe, view.IgnoreVerticalSafeArea ? Between(usable, whole.YMin, usable.YMax) : usable);
    }

    private static Rect Between(Rect rect, float bottom, float top) =>
        new(rect.XMin, bottom, rect.Width, Math.Max(0, top - bottom));
}
