using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>How dark the garden is, kept in the global shader values that the map's lighting pass reads.</summary>
public static class MapLighting
{
    /// <summary>The darkness up to which lamps add nothing; the lighting pass brings them in from there.</summary>
    public const float LampsFromDarkness = 0.1f;

    public static event Action OnDarknessChanged = delegate { };
    public static event Action OnAdditiveModeChanged = delegate { };

    static MapLighting() => StaticState.Register(typeof(MapLighting), () => (Darkness, Enabled) = (0f, true));

    public static bool Enabled { get; set; } = true;
    public static RenderTarget? LightRenderTexture { get; private set; }
    public static RenderTarget? AdditiveRenderTexture { get; private set; }

    /// <summary>0 is day and 1 full night.</summary>
    public static float Darkness
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RefeshShaderValues();
            OnDarknessChanged();
        }
    }

    public static LightingPostProcessMode LightingMode
    {
        get;
        set
        {
            field = value;
            Shader.Globals.SetKeyword("COLOUR_LERP_LIGHTING", value == LightingPostProcessMode.ColourLerp);
            Shader.Globals.SetKeyword("COLOUR_SHIFT_LIGHTING", value == LightingPostProcessMode.ColourShift);
            RefeshShaderValues();
        }
    }

    public static bool VignetteEnabled
    {
        get;
        set
        {
            field = value;
            if (!value)
                Shader.Globals.SetKeyword("VIGNETTE_ENABLED", false);
            // Without a picture to darken the edges with, the vignette stays as it was.
            else if (MapLightingSetup.Get.VignetteTexture is { } texture)
            {
                Shader.Globals.Set("_VignetteTexture", texture);
                Shader.Globals.SetKeyword("VIGNETTE_ENABLED", true);
            }
        }
    }

    public static bool AdditiveLightingEnabled
    {
        get;
        set
        {
            field = value;
            Shader.Globals.SetKeyword("ADDITIVE_LIGHTING_ENABLED", value);
            try
            {
                OnAdditiveModeChanged();
            }
            catch (Exception exception)
            {
                // A light that fails to move to its layer must not stop the others.
                EngineLog.Warning($"A light did not follow the additive mode: {exception.Message}");
            }
        }
    }

    /// <summary>Whether lamplight counts yet, so that the light passes are worth drawing.</summary>
    public static bool LampsShow => Darkness > LampsFromDarkness;

    /// <summary>
    /// Whether the lighting pass would give the frame back as it is: no lamplight yet, a tint that changes nothing, and
    /// no vignette, which deepens with the darkness. By day the frame can then be copied as it stands.
    /// </summary>
    public static bool LeavesFrameAsIs
    {
        get
        {
            if (!Enabled)
                return true;
            if (LampsShow || (Darkness > 0f && Shader.Globals.HasKeyword("VIGNETTE_ENABLED")))
                return false;
            var setup = MapLightingSetup.Get;
            return LightingMode switch
            {
                LightingPostProcessMode.ColourLerp => IsAlong(setup.GetColourLerpValue(Darkness), 1f, 1f, 1f),
                LightingPostProcessMode.ColourShift => IsAlong(setup.GetColourShiftR(Darkness), 1f, 0f, 0f)
                    && IsAlong(setup.GetColourShiftG(Darkness), 0f, 1f, 0f)
                    && IsAlong(setup.GetColourShiftB(Darkness), 0f, 0f, 1f),
                _ => true,
            };
        }
    }

    public static void Initialize()
    {
        var lod = MapLightingSetup.Get.CurrentLod;
        LightingMode = lod.lightingMode;
        LightRenderTexture = Renew(LightRenderTexture, "_LightTexture", lod.lightPassRenderTextureSize);
        AdditiveRenderTexture = Renew(
            AdditiveRenderTexture,
            "_AdditiveLightTexture",
            lod.additivePassRenderTextureSize
        );
        AdditiveLightingEnabled = lod.additiveLightingEnabled;
        OnThemeChange();
    }

    public static void FlipLighting(bool invert) => Shader.Globals.SetKeyword("INVERT_LIGHTING_COORDINATES", invert);

    public static void RefeshShaderValues()
    {
        // The lighting pass fades the lamps in as dusk falls.
        Shader.Globals.Set("_Darkness", Darkness);
        var setup = MapLightingSetup.Get;
        Shader.Globals.Set("_NightColor", setup.GetColourLerpValue(Darkness));
        Shader.Globals.Set("_NightColorR", setup.GetColourShiftR(Darkness));
        Shader.Globals.Set("_NightColorG", setup.GetColourShiftG(Darkness));
        Shader.Globals.Set("_NightColorB", setup.GetColourShiftB(Darkness));
        FlipLighting(false);
    }

    public static void OnThemeChange()
    {
        RefeshShaderValues();
        OnDarknessChanged();
        VignetteEnabled = MapLightingSetup.Get.CurrentLod.vignetteEnabled;
    }

    /// <summary>Draws one layer of lights, as the camera sees the screen, into a square texture.</summary>
    public static void UpdateLighting(
        Camera lightCamera,
        RenderTarget lightingTexture,
        int lightingLayer,
        Color clearColour
    )
    {
        var mask = lightCamera.CullingMask;
        lightCamera.Aspect = lightCamera.Aspect;
        (lightCamera.CullingMask, lightCamera.Target) = (1 << lightingLayer, lightingTexture);
        (lightCamera.Clear, lightCamera.BackgroundColor) = (ClearMode.Color, clearColour);
        lightCamera.Render();
        (lightCamera.CullingMask, lightCamera.Target, lightCamera.Clear) = (
            mask & ~(1 << lightingLayer),
            null,
            ClearMode.Depth
        );
        lightCamera.ResetAspect();
    }

    private static bool IsAlong(Color colour, float r, float g, float b) =>
        colour.R == r && colour.G == g && colour.B == b;

    private static RenderTarget Renew(RenderTarget? old, string property, int size)
    {
        old?.Destroy();
        var target = new RenderTarget(size, size);
        Shader.Globals.Set(property, target);
        return target;
    }
}
