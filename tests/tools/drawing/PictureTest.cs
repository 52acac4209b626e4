/*
 * Gives drawing tests a small headless screen, a base camera that clears to a colour, and helpers
 * to add cameras and quads and compare pixels. The constructor starts collecting logged errors
 * once the host is open. CleanUp stops that, disposes the host and then requires Errors to be
 * empty, so a test that provokes an error has to clear the list itself.
 */
using Orvelind.Desktop;
using Orvelind.Engine.Graphics;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Tests.Drawing;

/// <summary>A 64 by 64 screen drawn by the real renderer, on which one unit is one pixel. A logged error fails the test.</summary>
public abstract class PictureTest : FreshStaticState
{
    protected const int Side = 64;

    protected PictureTest()
    {
        BuiltContent.Mount();
        Host = GameHost.OpenHeadless(new Vector2Int(Side, Side));
        Camera = AddCamera(depth: 0);
        Camera.Clear = ClearMode.Color;
        EngineLog.Written += Collect;
    }

    protected GameHost Host { get; }
    protected Camera Camera { get; }
    protected List<string> Errors { get; } = [];

    protected override void CleanUp()
    {
        EngineLog.Written -= Collect;
        Host.Dispose();
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The camera sees one layer: layer 2 gives mask 4. It clears depth only, so earlier cameras'
    /// colours stay beneath.
    /// </summary>
    protected static Camera AddCamera(float depth, int layer = 0)
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        (camera.Depth, camera.CullingMask, camera.Clear) = (depth, 1 << layer, ClearMode.Depth);
        // Half the height is 32, centred on (32, 32), so the view spans 0 to 64 both ways.
        camera.OrthographicSize = Side / 2f;
        camera.Transform.Position = new Vector3(Side / 2f, Side / 2f, 0);
        return camera;
    }

    protected static MeshRenderer AddQuad(Color color, Rect? area = null, int layer = 0, Material? material = null)
    {
        var quad = new SceneObject("Quad") { Layer = layer }.Add<MeshRenderer>();
        quad.Mesh = Mesh.Quad(area ?? new Rect(0, 0, Side, Side), Rect.Unit);
        quad.Mesh.FillColor(color);
        quad.Material = material;
        return quad;
    }

    protected static void AssertNear(Color32 expected, Color32 actual) =>
        Assert.True(
            Vector4.Distance(((Color)expected).ToVector4(), ((Color)actual).ToVector4()) < 0.015f,
            $"Expected {expected}, found {actual}."
        );

    protected Color32 Centre() => Host.Screenshot()[Side / 2, Side / 2];

    private void Collect(LogLine line)
    {
        if (line.Kind >= LogKind.Error)
            Errors.Add(line.ToString());
    }
}
