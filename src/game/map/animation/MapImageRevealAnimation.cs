/*
 * Swaps a prop's picture for a mesh of boxes while it is built, then swaps it back.
 * BuildInitialize resets the reveal, disables the image and renders anew, at which RenderObject
 * supplies the boxes with their own material. Build then raises the reveal amount frame by frame,
 * and its exit action restores the picture.
 */
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>Builds a prop's picture from the ground up, by drawing it on boxes that a bright edge climbs.</summary>
public sealed class MapImageRevealAnimation : MapComponent, IMapRenderable, IMapPropBuildAnimatable
{
    private const float Seconds = 2f;

    // A unit cube standing on the origin, without the corner that faces away from the camera.
    private static readonly Vector3[] Corners =
    [
        new(-0.5f, 0f, -0.5f),
        new(0.5f, 0f, -0.5f),
        new(0.5f, 0f, 0.5f),
        new(-0.5f, 1f, -0.5f),
        new(0.5f, 1f, -0.5f),
        new(0.5f, 1f, 0.5f),
        new(-0.5f, 1f, 0.5f),
    ];
    /// <summary>
    /// Three indices to a triangle and two triangles to a face: the side at z = -0.5, the side at x
    /// = 0.5, then the top.
    /// </summary>
    private static readonly int[] VisibleFaces = [0, 3, 4, 0, 4, 1, 1, 4, 5, 1, 5, 2, 3, 6, 4, 4, 6, 5];

    [Authored]
    public List<Box> Boxes = [];

    private Material? material;

    /// <summary>
    /// Doubles as the build's clock in seconds. A value set before a material exists is kept, and
    /// RenderObject applies it.
    /// </summary>
    public float RevealAmount
    {
        get;
        set
        {
            field = value;
            material?.Values.Set("_RevealPosition", value);
        }
    }

    public SceneObject? RenderObject(MapQuadRenderer renderer)
    {
        var image = Require<MapImage>();
        if (!image.DisableImage)
            return null;

        // A copy, since the values set below belong to this one picture.
        material = QuillmereSetup.Get.revealEffectMaterial.Copy();
        material.MainTexture = image.ImageTexture;
        material.Values.Set("_QuadSpace", Transform.WorldToLocal);
        material.Values.Set("_QuadSize", new Vector4(image.Size, 0f, 0f));
        material.Values.Set(
            "_QuadTexCoords",
            image.FlipHorizontally ? new Vector4(1f, 0f, -1f, 1f) : new Vector4(0f, 0f, 1f, 1f)
        );
        material.Values.Set("_RevealPosition", RevealAmount);

        var mesh = new Mesh();
        mesh.SetPositions([.. Boxes.SelectMany(box => Corners.Select(corner => Vector3.Transform(corner, box.World)))]);
        // Must follow the same box and corner order as the positions. The second coordinate holds
        // the box's height, equal for its seven corners.
        mesh.SetUvs([.. Boxes.SelectMany(box => Corners.Select(_ => new Vector2(0f, box.scale.Y)))]);
        // Shifts each box's indices past the corners before it: in the second box 0, 3, 4 becomes
        // 7, 10, 11.
        mesh.SetTriangles([
            .. Boxes.SelectMany((_, number) => VisibleFaces.Select(index => number * Corners.Length + index)),
        ]);
        var boxes = MapQuadRenderer.CreateInstance(Transform, mesh, material);
        boxes.Transform.LocalRotation = Rotations.Euler(-30f, 0f, 0f) * Rotations.Euler(0f, 45f, 0f);
        return boxes.SceneObject;
    }

    public void BuildInitialize(bool isTeardown)
    {
        if (!isTeardown)
            ShowBoxes(true);
    }

    public IEnumerator Build(bool isTeardown)
    {
        if (isTeardown)
            yield break;
        // Registered before the loop, so that a skipped build still brings the picture back.
        yield return new Fiber.OnExit(() => ShowBoxes(false));
        for (; RevealAmount < Seconds; RevealAmount += Time.Delta)
            yield return null;
    }

    private void ShowBoxes(bool shown)
    {
        if (!this.IsAlive())
            return;
        // The amount and the image's flag must be set before Render, because RenderObject reads
        // both.
        RevealAmount = shown ? 0f : Seconds;
        Require<MapImage>().DisableImage = shown;
        Require<MapQuadRenderer>().Render();
    }

    [Authored]
    public sealed class Box
    {
        public Vector3 position;

        public Quaternion rotation = Quaternion.Identity;

        public Vector3 scale = new(100f);

        /// <summary>
        /// Scales, then rotates, then moves, so that the position is the middle of the box's base.
        /// </summary>
        public Matrix4x4 World =>
            Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(position);
    }
}
