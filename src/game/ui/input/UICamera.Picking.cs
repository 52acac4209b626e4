namespace CorvaneModules.BriskUi;

public partial class UICamera
{
    private static readonly List<RayHit> Hits = [];

    public static RayHit lastHit { get; private set; }

    private float Range => rangeDistance > 0 ? rangeDistance : cachedCamera.Far - cachedCamera.Near;

    /// <summary>What the pointer would reach at a screen position, asking the cameras from the top down.</summary>
    public static bool Raycast(Vector3 screenPos, out RayHit hit)
    {
        var answering = CameraAt(screenPos.XY(), out hit);
        currentCamera = answering?.cachedCamera ?? currentCamera;
        return hit.Collider != null;
    }

    /// <summary>The camera that stops a pointer there, with a hit or by blocking; null if it passes them all.</summary>
    public static UICamera? CameraAt(Vector2 screenPos, out RayHit hit)
    {
        hit = default;
        foreach (var input in mList)
        {
            if (!input.IsActiveAndEnabled)
                continue;
            var camera = input.cachedCamera;
            if (camera.ScreenToViewport(new Vector3(screenPos, 0)) is { X: >= 0 and <= 1, Y: >= 0 and <= 1 })
            {
                input.CollectHits(camera.ScreenToRay(screenPos));
                hit = Hits.Count > 0 ? Hits[0] : default;
            }
            if (hit.Collider != null || input.BlockOtherCameras)
                return input;
        }
        return null;
    }

    /// <summary>What lies directly behind an object along a ray.</summary>
    public bool RaycastPastObject(Ray ray, SceneObject pastObject, out RayHit hit)
    {
        CollectHits(ray);
        var next = IndexOfHit(pastObject) + 1;
        hit = next > 0 && next < Hits.Count ? Hits[next] : default;
        return hit.Collider != null;
    }

    private static SceneObject? ObjectAt(Vector2 screenPos)
    {
        var found = Raycast(new Vector3(screenPos, 0), out var hit);
        lastHit = hit;
        return found ? hit.SceneObject : fallThrough;
    }

    // Nearest first, except that a window comes before what it holds.
    private void CollectHits(Ray ray)
    {
        Physics.RaycastAll(ray, Hits, Range, eventReceiverMask);
        for (var i = 0; i < Hits.Count; )
        {
            var window = Hits[i].SceneObject.Transform.Parent?.SceneObject.GetInParent<IPointerWindow>();
            var place = window is Component holder ? IndexOfHit(holder.SceneObject) : i;
            if (place < 0)
            {
                // From the start again, since what was dropped may have been a window itself.
                Hits.RemoveAt(i);
                i = 0;
            }
            else if (place > i)
            {
                Hits.Insert(i, Hits[place]);
                Hits.RemoveAt(place + 1);
            }
            else
                i++;
        }
    }

    private static int IndexOfHit(SceneObject target)
    {
        for (var i = 0; i < Hits.Count; i++)
            if (Hits[i].SceneObject == target)
                return i;
        return -1;
    }
}
