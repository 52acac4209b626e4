/*
 * Draws a single quad with a camera that sees only that quad's engine layer, so the cover lies
 * over the views whose cameras have a lower depth.
 */
using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>A plain colour over the whole screen, drawn by a camera of its own.</summary>
internal sealed class FadeCover
{
    private readonly SceneObject fadeObject = new("FadeCamera");
    private readonly SceneObject fadeQuad = new("quad");
    private readonly Mesh fadeMesh = Mesh.Quad(new Rect(-1, -1, 2, 2), new Rect(0, 0, 1, 1));
    private readonly Camera fadeCamera;

    public FadeCover(Transform parent)
    {
        fadeObject.Transform.SetParent(parent, false);
        fadeCamera = fadeObject.Add<Camera>();
        fadeCamera.OrthographicSize = 1;
        (fadeCamera.Near, fadeCamera.Far) = (0.5f, 1.5f);
        fadeCamera.Clear = ClearMode.Depth;

        fadeQuad.Transform.SetParent(fadeObject.Transform, false);
        // Keeps the quad between the near plane at 0.5 and the far one at 1.5.
        fadeQuad.Transform.LocalPosition = Vector3.UnitZ;
        var renderer = fadeQuad.Add<MeshRenderer>();
        renderer.Mesh = fadeMesh;
        renderer.Material = new Material(UIProjectSettings.DEFAULT_SHADER, Texture.White);
        Paint(Color.Black);
        SetVisible(false);
    }

    public Rect Viewport
    {
        set => fadeCamera.Viewport = value;
    }

    public void Paint(Color color) => fadeMesh.FillColor(color);

    public void SetVisible(bool visible) => fadeObject.SetActive(visible);

    /// <summary>
    /// The camera sees 2 units of height, which the quad fills unscaled; an aspect of 1.5 widens it
    /// from 2 units to 3.
    /// </summary>
    public void Stretch(float aspect) => fadeQuad.Transform.LocalScale = new Vector3(aspect, 1, 0);

    /// <summary>
    /// The mask and the quad's layer must change together, or the camera would no longer draw the
    /// quad.
    /// </summary>
    public void MoveToLayer(int layer)
    {
        fadeCamera.CullingMask = 1 << layer;
        fadeCamera.Depth = layer;
        fadeQuad.Layer = layer;
    }
}
