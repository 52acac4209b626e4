using Moravel.Map;
using Orvelind.Engine.Graphics;

namespace Moravel.Props;

/// <summary>
/// Keeps the prop of a story's choice in sight above the looks' tray. The story leaves the camera wherever its scene
/// stands, so a prop low on the screen would sit under the tray, and one at the screen's side or top would stand at its
/// edge or past it: once the tray rests, the camera glides just far and near enough to show the prop well inside the
/// garden above it, and once the choice is over it glides back to exactly where and how near it was, so that what the
/// story does next, and the player's own taps, find the garden as they left it.
/// </summary>
public sealed class ChoiceInSight(IMapCamera camera, ChoosePropSettings settings)
{
    // The tray's entrance is short; a view that never settles is measured as it stands.
    private const float LongestWaitForTray = 1f;

    private readonly Fiber glide = new(FiberBucket.Manual);
    private (Vector3 Position, float Size)? before;

    /// <summary>Brings the prop clear of the tray of the view, replacing a glide still running.</summary>
    public void Show(MapProp? prop, ChoosePropView? view)
    {
        if (prop == null || view == null || camera is not MapCamera map)
            return;
        glide.Terminate();
        glide.Start(Bring(map, prop, view));
    }

    public void Step() => glide.Step();

    /// <summary>Glides back to where the camera was before the choice, when it moved.</summary>
    public IEnumerator GiveBack()
    {
        glide.Terminate();
        if (before is not { } saved || camera is not MapCamera map || !map.IsAlive())
            yield break;
        before = null;
        yield return map.ZoomAndPanCustom(
            settings.ZoomToPropDuration,
            Frame(saved.Position.XY(), saved.Size),
            teleport: false,
            usePosition: true
        );
    }

    /// <summary>A choice cut short puts the camera back at once.</summary>
    public void Stop()
    {
        glide.Terminate();
        if (before is not { } saved || camera is not MapCamera map || !map.IsAlive())
            return;
        before = null;
        map.OrthographicSize = saved.Size;
        map.Transform.Position = saved.Position;
    }

    private IEnumerator Bring(MapCamera map, MapProp prop, ChoosePropView view)
    {
        for (var waited = 0f; view.IsAlive() && !view.IsSettled && waited < LongestWaitForTray; waited += Time.Delta)
            yield return null;
        if (!view.IsAlive() || !prop.IsAlive() || !BoundsHelper.TryGetRendererBounds(prop.SceneObject, out var bounds))
            yield break;
        var raw = map.CachedCamera.OrthographicSize;
        if (raw <= 0f)
            yield break;
        // The frame is worked out in the world's units and handed to the camera in its own.
        var perSize = map.OrthographicSize / raw;
        var aspect = (float)Screen.Width / Screen.Height;
        var closest = MathF.Min(raw, QuillmereSetup.Get.camMinOrthoSize / perSize);
        var now = new ChoiceFrame.View(map.Position.XY(), raw, aspect);
        var covered = view.CoveredShareOfHeight();
        if (ChoiceFrame.Find(bounds.ToRect(), now, covered, map.ConstrainedBounds, closest) is not { } frame)
            yield break;
        before ??= (map.Position, map.OrthographicSize);
        yield return map.ZoomAndPanCustom(
            settings.ZoomToPropDuration,
            Frame(frame.Centre, frame.Size * perSize),
            teleport: false,
            usePosition: true
        );
    }

    /// <summary>The box that the camera's pan-zoom takes: centred there, twice the size high.</summary>
    private static Rect Frame(Vector2 centre, float size) => new(centre - new Vector2(size), new Vector2(2f * size));
}

/// <summary>Where a camera must stand, and how near, for a box of the map to show above a tray at the screen's foot.</summary>
public static class ChoiceFrame
{
    /// <summary>A view: its centre, its half height in map units and its width over its height.</summary>
    public readonly record struct View(Vector2 Centre, float Size, float Aspect)
    {
        public Vector2 Half => new(Aspect * Size, Size);
    }

    // A prop near the tray or the screen's edge looks cut off, or lost in the garden's unmended rim: it stands clear
    // of them by a tenth of the free part's width and height.
    private const float MarginShare = 0.1f;

    // Sizes tried from the present one to the closest, when the map's edge keeps the camera from going far enough.
    private const int Steps = 24;

    /// <summary>
    /// None when the box already shows well inside the free part; else the first view, from the present size towards
    /// the closest, that shows it in the middle of the free part as far as the limits let the camera go, or, when none
    /// does, the nearest that still has room for it. A box too big for the free part is only centred in it.
    /// </summary>
    public static View? Find(Rect box, View now, float covered, Bounds limits, float closest)
    {
        if (Shows(box, now, covered))
            return null;
        var nearest = MathF.Min(closest, now.Size);
        View? roomiest = null;
        for (var step = 0; step <= Steps; step++)
        {
            var size = float.Lerp(now.Size, nearest, step / (float)Steps);
            // Nearer views only have less room.
            if (!HasRoom(box, now with { Size = size }, covered))
                break;
            var candidate = Aim(box, now with { Size = size }, covered, limits);
            if (Shows(box, candidate, covered))
                return candidate;
            roomiest = candidate;
        }
        return roomiest ?? Aim(box, now, covered, limits);
    }

    /// <summary>Whether the box lies within the view, above the tray, with a margin all round.</summary>
    public static bool Shows(Rect box, View view, float covered)
    {
        var (low, high) = Free(view, covered);
        return box.Min.X >= low.X && box.Max.X <= high.X && box.Min.Y >= low.Y && box.Max.Y <= high.Y;
    }

    /// <summary>The part above the tray that a box may take, its margin left out.</summary>
    private static (Vector2 Low, Vector2 High) Free(View view, float covered)
    {
        var low = view.Centre - view.Half;
        var high = view.Centre + view.Half;
        low.Y += 2f * view.Size * covered;
        var margin = (high - low) * MarginShare;
        return (low + margin, high - margin);
    }

    private static bool HasRoom(Rect box, View view, float covered)
    {
        var (low, high) = Free(view, covered);
        return box.Size.X <= high.X - low.X && box.Size.Y <= high.Y - low.Y;
    }

    /// <summary>The box in the middle of the part above the tray, the view then kept within the limits as the camera keeps itself.</summary>
    private static View Aim(Rect box, View view, float covered, Bounds limits)
    {
        var centre = new Vector2(box.Center.X, box.Center.Y - view.Size * covered);
        var (low, high) = (limits.Min.XY() + view.Half, limits.Max.XY() - view.Half);
        return view with { Centre = Vector2.Max(Vector2.Min(centre, high), low) };
    }
}
