using CorvaneModules.TieredPerformance;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

public enum LightingPostProcessMode
{
    ColourLerp,
    ColourShift,
    None,
}

/// <summary>A theme of light: the colours of the garden from day (0) to full night (1).</summary>
[Authored]
public sealed class MapLightingValues : Asset
{
    public Gradient colourLerpGradient = Gradient.Of(Color.White, new Color32(52, 79, 126));

    public Gradient colourShiftGradientR = Gradient.Of(Color.Red, Color.Red);

    public Gradient colourShiftGradientG = Gradient.Of(Color.Green, Color.Green);

    public Gradient colourShiftGradientB = Gradient.Of(Color.Blue, Color.Blue);

    public Texture? vignetteTexture;

    public string Id => Name;
}

/// <summary>How much lighting a tier of devices can afford.</summary>
[Authored]
public sealed class MapLightingLodLevel
{
    public int lightPassRenderTextureSize = 128;

    public int additivePassRenderTextureSize = 512;

    public LightingPostProcessMode lightingMode;

    public bool vignetteEnabled = true;

    public bool additiveLightingEnabled = true;
}

/// <summary>The themes of light and the levels of detail, with the one of each that is in use.</summary>
[SingletonAssetPath("MapLightingSetup")]
public sealed class MapLightingSetup : SingletonAsset<MapLightingSetup>
{
    [Authored]
    public MapLightingValues defaultValues = new();

    [Authored]
    public List<MapLightingValues> lightingThemes = [];

    [Authored]
    public MapLightingLodLevel defaultLodSettings = new();

    [Authored]
    public MapLightingLodLevel lowLodSettings = new();

    [Authored]
    public MapLightingLodLevel highLodSettings = new();

    private MapLightingLodLevel? currentLodSettings;
    private MapLightingValues? selectedMapLightingValues;

    public static MapLightingSetup Get => Instance;

    /// <summary>The layer of the light pass.</summary>
    public int LightingLayer => MapLayers.Lighting;

    /// <summary>The layer of the additive light pass.</summary>
    public int LightingAdditiveLayer => MapLayers.LightingAdditive;
    public bool VignetteEnabled => CurrentLod.vignetteEnabled;
    public bool AdditiveLightingEnabled => CurrentLod.additiveLightingEnabled;
    public int LightPassRenderTextureSize => CurrentLod.lightPassRenderTextureSize;
    public int AdditivePassRenderTextureSize => CurrentLod.additivePassRenderTextureSize;
    public LightingPostProcessMode LightingMode => CurrentLod.lightingMode;
    public Texture? VignetteTexture => LightingValues.vignetteTexture;

    public MapLightingValues LightingValues => selectedMapLightingValues ?? defaultValues;
    public MapLightingLodLevel CurrentLod => currentLodSettings ?? defaultLodSettings;

    public MapLightingValues? GetTheme(string? id) => lightingThemes.Find(theme => theme.Id == id);

    public List<MapLightingValues> GetThemes() => lightingThemes;

    public string CurrentTheme() => selectedMapLightingValues?.Id ?? "";

    /// <summary>An id that no theme has returns to the default values.</summary>
    public void SetTheme(string? id)
    {
        selectedMapLightingValues = GetTheme(id);
        MapLighting.OnThemeChange();
    }

    /// <summary>Selects a theme without telling the lighting.</summary>
    public void SetTheme(MapLightingValues? theme) => selectedMapLightingValues = theme;

    /// <summary>Themes are content; none is made while playing.</summary>
    public MapLightingValues? CreateTheme(string id) => null;

    public Color GetColourLerpValue(float darkness) => LightingValues.colourLerpGradient.Evaluate(darkness);

    public Color GetColourShiftR(float darkness) => LightingValues.colourShiftGradientR.Evaluate(darkness);

    public Color GetColourShiftG(float darkness) => LightingValues.colourShiftGradientG.Evaluate(darkness);

    public Color GetColourShiftB(float darkness) => LightingValues.colourShiftGradientB.Evaluate(darkness);

    public void SetLod(Tier.TierType tier) =>
        currentLodSettings = tier switch
        {
            Tier.TierType.Low => lowLodSettings,
            Tier.TierType.High => highLodSettings,
            _ => defaultLodSettings,
        };
}
