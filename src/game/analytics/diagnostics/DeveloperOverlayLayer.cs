using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.Diagnostics;

/// <summary>Shows a developer's template above every view, on a camera of its own, laid out like a view for the screen.</summary>
/// <remarks>Views take the engine's layers 20 to 30, so the layer above them all is free for tools.</remarks>
public sealed class DeveloperOverlayLayer : Component
{
    public const int Layer = 31;

    private static readonly Vector2 DesignSize = new(640, 960);

    private Camera camera = null!;
    private UICamera? input;
    private UIElement? element;
    private (int Width, int Height) laidOutFor;

    /// <summary>Copies the template onto a new layer, kept across scenes, and gives the copy's root.</summary>
    /// <remarks>A tool that takes input starts with it off; see <see cref="TakesInput"/>.</remarks>
    public static SceneObject Show(string templatePath, bool takesInput)
    {
        var root = new SceneObject(templatePath + " (Developer overlay)");
        root.KeepAcrossScenes();
        var layer = root.Add<DeveloperOverlayLayer>();
        var content = Template.Copy(Resources.Require<SceneObject>(templatePath));
        content.Transform.SetParent(root.Transform, false);
        layer.Attach(content, takesInput);
        return content;
    }

    /// <summary>The layer of a tool's copy.</summary>
    public static DeveloperOverlayLayer Of(SceneObject content) =>
        content.Transform.Parent!.SceneObject.Require<DeveloperOverlayLayer>();

    /// <summary>The size that the tool is laid out at, in the units of its template.</summary>
    public Vector2 Size { get; private set; } = DesignSize;

    /// <summary>While off, taps pass the tool by; a tool that takes input only while it is open leaves the game's cameras alone.</summary>
    public bool TakesInput
    {
        get => input is { Enabled: true };
        set => input?.Enabled = value;
    }

    /// <summary>Where a point of the screen, in pixels from its upper left corner, lies in the tool's units.</summary>
    public Vector2 FromScreenPixels(Vector2 pixels) =>
        new(
            (pixels.X / Math.Max(1, Screen.Width) - 0.5f) * Size.X,
            (0.5f - pixels.Y / Math.Max(1, Screen.Height)) * Size.Y
        );

    protected override void OnLateUpdate()
    {
        if (laidOutFor != (Screen.Width, Screen.Height))
            LayOut();
    }

    private void Attach(SceneObject content, bool takesInput)
    {
        var cameraObject = new SceneObject("OverlayCamera");
        cameraObject.Transform.SetParent(Transform, false);
        camera = cameraObject.Add<Camera>();
        camera.Clear = ClearMode.Depth;
        (camera.Near, camera.Far, camera.Depth, camera.CullingMask) = (-300, 300, Layer, 1 << Layer);
        if (takesInput)
        {
            input = cameraObject.Add<UICamera>();
            (input.useMouse, input.useTouch, input.eventReceiverMask) = (true, false, 1 << Layer);
            // Taps that miss the tool go on to the game below.
            input.BlockOtherCameras = false;
            UICamera.SortCamerasByDepth();
            input.Enabled = false;
        }
        element = content.Get<UIElement>();
        SceneObject.SetLayerRecursively(Layer);
        LayOut();
    }

    // As a view that keeps its width on a tall screen and its height on a wide one.
    private void LayOut()
    {
        laidOutFor = (Screen.Width, Screen.Height);
        var aspect = Math.Max(1, Screen.Width) / (float)Math.Max(1, Screen.Height);
        var size =
            aspect < DesignSize.X / DesignSize.Y
                ? new Vector2(DesignSize.X, DesignSize.X / aspect)
                : new Vector2(DesignSize.Y * aspect, DesignSize.Y);
        Size = size;
        camera.OrthographicSize = size.Y / 2;
        element?.SetSizeAndDoLayout(size);
    }
}
