/*
 * Makes the main map camera render into a texture and brings that texture to the screen through a
 * second camera. EnablePost creates or resizes the texture and DisablePost drops it; in between,
 * the second camera's AfterRender event calls Present, which lights the frame and, while BlurPower
 * is above zero, blends in a blurred copy. Lighting comes from the client's provider if that is
 * enabled, otherwise from the lighting material or a plain copy. ApplyLighting instead writes the
 * lit result back into the texture, for PausedMapCamera to show.
 */
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>Has the map drawn off the screen, then copies it there lit, and blurred while a flow lies over it.</summary>
public sealed class MapCameraPostProcess : Component
{
    public const string LightingShader = "Hidden/MapLightingPostProcess";

    /// <summary>
    /// At these rates the blur takes one second to come in fully and a quarter of a second to go.
    /// </summary>
    private const float BlurGainPerSecond = 1f;
    private const float BlurLossPerSecond = 4f;
    private const int BlurShrink = 4;

    private readonly Material litMaterial = new(LightingShader);
    private readonly Material blurMaterial = new("Hidden/BlurPassPostProcess");
    private readonly Material blendMaterial = new("Hidden/TextureLerp");
    private Camera masterCamera = null!;
    private Camera postProcessCamera = null!;
    private MapCameraClientPostProvider? clientPostProvider;

    static MapCameraPostProcess() =>
        StaticState.Register(
            typeof(MapCameraPostProcess),
            () =>
            {
                // Zero is outside the range that Scaled accepts, so it means full resolution.
                MapResolutionDownScale = default;
                DebugToggle = true;
            }
        );

    /// <summary>Between 0 and 1, the share of the screen's resolution at which the map is drawn.</summary>
    public static float MapResolutionDownScale { get; set; }

    /// <summary>Off, the map is drawn straight to the screen, unlit.</summary>
    public static bool DebugToggle { get; set; } = true;

    /// <summary>
    /// Owned by this component, which destroys it on a change of size, on DisablePost and on
    /// destruction. Null while post-processing is off.
    /// </summary>
    public RenderTarget? RenderTexture { get; private set; }
    public bool Blur { get; set; }
    public float BlurPower { get; private set; }

    public static MapCameraPostProcess Create(Camera mainMapCamera, MapCameraClientPostProvider? clientPostProvider)
    {
        var post = new SceneObject("postProcessCamera").Add<MapCameraPostProcess>();
        post.Transform.SetParent(mainMapCamera.Transform, keepWorld: false);
        (post.masterCamera, post.clientPostProvider) = (mainMapCamera, clientPostProvider);
        // The culling mask of 0 makes this camera draw no objects; its depth, half a step above
        // the main camera's, places it after the map, so Present finds a finished frame.
        var camera = post.postProcessCamera = post.SceneObject.Add<Camera>();
        (camera.CullingMask, camera.Depth, camera.Clear) = (0, mainMapCamera.Depth + 0.5f, ClearMode.Depth);
        camera.AfterRender += post.Present;
        return post;
    }

    public static int GetRenderTextureWidth() => Scaled(Screen.Width);

    public static int GetRenderTextureHeight() => Scaled(Screen.Height);

    /// <summary>
    /// Can be called repeatedly: the texture is replaced when the screen size or the scale has
    /// changed, and otherwise its filter alone is set again.
    /// </summary>
    public void EnablePost()
    {
        var (width, height) = (GetRenderTextureWidth(), GetRenderTextureHeight());
        // With no texture yet, the null width differs from the wanted one, so the first call, or
        // one after DisablePost, comes in here and switches both components on.
        if (RenderTexture?.Width != width || RenderTexture.Height != height)
        {
            RenderTexture?.Destroy();
            masterCamera.Target = RenderTexture = new(width, height, QuillmereSetup.Get.mapCameraRequiresZBuffer);
            Enabled = postProcessCamera.Enabled = true;
        }
        // Copied pixel for pixel, the frame looks the same sampled either way, and a software rasteriser reads one
        // pixel much faster than it blends four.
        RenderTexture.Filter =
            postProcessCamera.PixelRect.Size == RenderTexture.Size ? TextureFilter.Nearest : TextureFilter.Smooth;
    }

    public void DisablePost()
    {
        RenderTexture?.Destroy();
        // Without a target the main camera draws straight to the screen again.
        masterCamera.Target = RenderTexture = null;
        Enabled = postProcessCamera.Enabled = false;
    }

    /// <summary>Lights the last frame where it lies.</summary>
    public void ApplyLighting()
    {
        if (RenderTexture is not { } frame || CopiesAsIs)
            return;
        // The frame cannot be read and written in one blit, so the lit picture goes through a
        // borrowed target of the same size.
        var lit = RenderTarget.Borrow(frame.Width, frame.Height);
        Light(frame, lit);
        Rendering.Blit(lit, frame);
        lit.Return();
    }

    /// <summary>
    /// Blur sets just the direction; the power moves with time. A frame of 0.1 seconds raises it
    /// from 0 to 0.1, or lowers it from 1 to 0.6, so blurred drawing goes on briefly after Blur is
    /// turned off.
    /// </summary>
    protected override void OnUpdate() =>
        BlurPower = Maths.Clamp01(BlurPower + Time.Delta * (Blur ? BlurGainPerSecond : -BlurLossPerSecond));

    protected override void OnDestroy() => RenderTexture?.Destroy();

    /// <summary>
    /// A scale of 0.5 turns 1080 into 540, and fractions are cut off. The minimum of 1 keeps a tiny
    /// scale from giving a texture without pixels.
    /// </summary>
    private static int Scaled(int pixels) =>
        MapResolutionDownScale is > 0f and < 1f ? Math.Max(1, (int)(MapResolutionDownScale * pixels)) : pixels;

    private void Present()
    {
        if (RenderTexture is not { } frame)
            return;
        if (BlurPower > 0f)
            PresentBlurred(frame);
        else
            Light(frame, null);
    }

    /// <summary>Whether lighting the frame would leave it as it is, as by day.</summary>
    private bool CopiesAsIs => clientPostProvider is not { IsEnabled: true } && MapLighting.LeavesFrameAsIs;

    /// <summary>
    /// A null output is the screen, and a null material makes a plain copy, which spares the
    /// lighting shader when it would change nothing.
    /// </summary>
    private void Light(RenderTarget frame, RenderTarget? output)
    {
        if (clientPostProvider is { IsEnabled: true })
            clientPostProvider.BlitWithPostProcess(frame, output);
        else
            Rendering.Blit(frame, output, CopiesAsIs ? null : litMaterial);
    }

    private void PresentBlurred(RenderTarget frame)
    {
        // A frame of 1920 by 1080 is blurred at 480 by 270, a sixteenth of the pixels; the minimum
        // of 1 covers frames narrower than the divisor.
        var (width, height) = (Math.Max(1, frame.Width / BlurShrink), Math.Max(1, frame.Height / BlurShrink));
        var (a, b) = (RenderTarget.Borrow(width, height), RenderTarget.Borrow(width, height));
        var sharp = RenderTarget.Borrow(frame.Width, frame.Height);
        // Lit once, before blurring, so that the sharp and the blurred picture carry the same
        // light.
        Light(frame, sharp);
        // The passes swap a and b, since a target cannot be its own source. After four passes the
        // result lies in b, which the blend reads; an odd number would leave it in a.
        BlurPass(sharp, a, 5f);
        BlurPass(a, b, 3f);
        BlurPass(b, a, 2f);
        BlurPass(a, b, 1f);
        blendMaterial.Values.Set("_Texture2", b);
        blendMaterial.Values.Set("Blend", BlurPower);
        Rendering.Blit(sharp, null, blendMaterial);
        a.Return();
        b.Return();
        sharp.Return();
    }

    private void BlurPass(RenderTarget source, RenderTarget output, float offset)
    {
        // The passes share one material, so the offset has to be set before each blit.
        blurMaterial.Values.Set("_BlurOffset", offset);
        Rendering.Blit(source, output, blurMaterial);
    }
}
