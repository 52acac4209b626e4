using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>One look of the fog over an area: its colour and how it eases there.</summary>
public sealed class FogSettings
{
    [Authored]
    public Color fogTint = Color.White;

    [Authored]
    public float animationDuration = 1f;

    [Authored]
    public Curve animationCurve = Curve.Linear(0f, 0f, 1f, 1f);

    public Color FogTint => fogTint;

    public float AnimationDuration => animationDuration;

    public Curve AnimationCurve => animationCurve;
}

/// <summary>
/// The mist of one map: the colour the fog lays over the picture, and how thick it lies. The garden's white mist at 1
/// is what a map without an entry takes; white would not show over snow, so a snowy zone names a darker one.
/// </summary>
public sealed class MapFogLook
{
    [Authored]
    public string map = "";

    [Authored]
    public Color mistColour = Color.White;

    [Authored]
    public float thickness = 1f;

    public string Map => map;

    /// <summary>The colour in rgb and the thickness in alpha, as the map shaders read it.</summary>
    public Color ShaderValue => mistColour with { A = thickness };
}

/// <summary>The three looks of the fog, its texture's size and blur, and the material of its meshes.</summary>
public sealed class MapFogSetup : Asset
{
    [Authored]
    public FogSettings notLoadedSettings = new();

    [Authored]
    public FogSettings lockedSettings = new();

    [Authored]
    public FogSettings unlockedSettings = new();

    [Authored]
    public int fogRenderTextureSize = 128;

    [Authored]
    public float fogBlurOffset = 2.5f;

    [Authored]
    public List<MapFogLook> mapLooks = [];

    [Authored, Required]
    public Material fogMaterial = null!;

    public FogSettings NotLoadedSettings => notLoadedSettings;

    public FogSettings LockedSettings => lockedSettings;

    public FogSettings UnlockedSettings => unlockedSettings;

    public int FogRenderTextureSize => fogRenderTextureSize;

    public float FogBlurOffset => fogBlurOffset;

    public Material FogMaterial => fogMaterial;

    /// <summary>The mist of a map, or the garden's white one when the map names none.</summary>
    public Color MistOf(string mapId) =>
        mapLooks.Find(look => string.Equals(look.Map, mapId, StringComparison.Ordinal))?.ShaderValue ?? Color.White;
}

/// <summary>Finds the fog's setup among the resources.</summary>
public static class MapFogSetupLoader
{
    public const string Path = "MapFogSetup";

    public static MapFogSetup GetMapFogSetup() =>
        Resources.Load<MapFogSetup>(Path)
        ?? throw new InvalidOperationException($"There is no {Path} among the resources.");
}
