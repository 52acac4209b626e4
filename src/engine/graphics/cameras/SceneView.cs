/*
 * Turns the renderers that a camera can see into draw calls on a DrawList. Record tests each one,
 * and Consider stores those in view once in `seen`, with one sort key per submesh in `order`; the
 * sorted keys then lead back to the stored entries as they are drawn. Both arrays are emptied
 * before Record returns, so nothing carries over to the next call.
 */
namespace Orvelind.Engine.Graphics;

/// <summary>Finds what a camera sees and records it in drawing order.</summary>
internal sealed class SceneView
{
    private GrowingArray<Seen> seen;
    private GrowingArray<SortKey> order;

    /// <summary>
    /// The list needs a pass begun beforehand, since DrawList.Draw adds its batches to the last
    /// pass.
    /// </summary>
    public void Record(Camera camera, in Matrix4x4 viewProjection, DrawList list)
    {
        if (camera.CullingMask == 0)
            return;
        foreach (var renderer in Renderer.All)
            if (camera.Sees(renderer.SceneObject.Layer) && renderer.Geometry is { VertexCount: > 0 } mesh)
                Consider(renderer, mesh, viewProjection);

        if (!IsSorted(order.Span))
            order.Span.Sort();
        foreach (ref var key in order.Span)
        {
            ref var item = ref seen.Span[key.Index];
            var renderer = item.Renderer;
            var paint = new Paint(
                MaterialOf(renderer, key.Submesh),
                renderer.GetTexture(key.Submesh),
                renderer.ValuesIfAny
            );
            list.Draw(item.Mesh, key.Submesh, item.Placement, renderer.Tint, paint);
        }
        // Zeroes the entries while the span still covers them, so that kept storage holds on to no
        // renderer or mesh. The sort keys are plain numbers and need no such step.
        seen.Span.Clear();
        seen.Clear();
        order.Clear();
    }

    /// <summary>Marks what the camera sees as seen, as <see cref="Record"/> would, and records nothing.</summary>
    public static void MarkSeen(Camera camera, in Matrix4x4 viewProjection)
    {
        if (camera.CullingMask == 0)
            return;
        foreach (var renderer in Renderer.All)
            if (
                camera.Sees(renderer.SceneObject.Layer)
                && renderer.Geometry is { VertexCount: > 0 } mesh
                && InView(mesh, renderer.Placement, viewProjection, out _)
            )
                renderer.MarkSeen();
    }

    /// <summary>Whether a mesh so placed lies, at least in part, within the cube that the camera sees.</summary>
    public static bool InView(Mesh mesh, in Matrix4x4 placement, in Matrix4x4 viewProjection, out Bounds box)
    {
        box = mesh.Bounds.Transformed(placement * viewProjection);
        // On each axis, the box's nearest distance to the cube's centre. A centre at 1.2 with size
        // 0.6 gives 0.9 and is in view; with size 0.2 it gives 1.1 and is out.
        var gap = Vector3.Abs(box.Center) - box.Size / 2;
        // With some slack, so that what lies exactly on the near or far plane is not lost to rounding.
        return Vector3.LessThanOrEqualAll(gap, new Vector3(1.0001f));
    }

    private void Consider(Renderer renderer, Mesh mesh, in Matrix4x4 viewProjection)
    {
        var placement = renderer.Placement;
        if (!InView(mesh, placement, viewProjection, out var box))
            return;

        renderer.MarkSeen();
        for (var submesh = 0; submesh < mesh.SubmeshCount; submesh++)
        {
            var queue = MaterialOf(renderer, submesh).Queue;
            // `seen.Count` is the index that the entry added after this loop will get, so all
            // submeshes share one entry.
            order.Add(
                new(
                    renderer.SortingLayer,
                    renderer.SortingOrder,
                    queue,
                    box.Center.Z,
                    SceneOrder.Of(renderer.Transform),
                    submesh,
                    seen.Count
                )
            );
        }
        seen.Add(new Seen(renderer, mesh, placement));
    }

    /// <summary>
    /// Serves both the queue in the sort key and the paint, so that a submesh is sorted by the
    /// material it is drawn with.
    /// </summary>
    internal static Material MaterialOf(Renderer renderer, int submesh) =>
        renderer.GetMaterial(submesh) ?? Material.Default;

    private static bool IsSorted(ReadOnlySpan<SortKey> keys)
    {
        for (var i = 1; i < keys.Length; i++)
            if (keys[i - 1].CompareTo(keys[i]) > 0)
                return false;
        return true;
    }

    private readonly record struct Seen(Renderer Renderer, Mesh Mesh, Matrix4x4 Placement);

    private readonly record struct SortKey(
        int Layer,
        int Order,
        int Queue,
        float Distance,
        int Age,
        int Submesh,
        int Index
    ) : IComparable<SortKey>
    {
        /// <summary>
        /// Lower values come first, except for distance: depth 0.9 is drawn before 0.2, so nearer
        /// things land on top. Age and submesh settle ties, as Span.Sort does not keep equal keys
        /// in order.
        /// </summary>
        public int CompareTo(SortKey other) =>
            Layer != other.Layer ? Layer.CompareTo(other.Layer)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Queue != other.Queue ? Queue.CompareTo(other.Queue)
            : Distance != other.Distance ? other.Distance.CompareTo(Distance)
            : Age != other.Age ? Age.CompareTo(other.Age)
            : Submesh.CompareTo(other.Submesh);
    }
}
