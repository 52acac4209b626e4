using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>One look of the fog over an area: its colour and how it eases there.</summary>
[Authored]
public sealed class FogSettings
{
    public Color fogTint = Color.White;

    public float animationDuration = 1f;

    public Curve animationCurve = Curve.Linear(0f, 0f, 1f, 1f);

    public Color FogTint => fogTint;

    public float AnimationDuration => animationDuration;

    public Curve AnimationCurve => animationCurve;
}

/// <summary>
/// The mist of one map: the colour the fog lays over the picture, and how thick it lies. The garden's white mist at 1
/// is what a map without an entry takes; white would not show over snow, so a snowy zone names a darker one.
/// </summary>
[Authored]
public sealed class MapFogLook
{
    public string map = "";

    public Color mistColour = Color.White;

    public float thickness = 1f;

    public string Map => map;

    /// <summary>The colour in rgb and the thickness in alpha, as the map shaders read it.</summary>
    public Color ShaderValue => mistColour with { A = thickness };
}

/// <summary>The three looks of the fog, its texture's size and blur, and the material of its meshes.</summary>
[Authored]
public sealed class MapFogSetup : Asset
{
    public FogSettings notLoadedSettings = new();

    public FogSettings lockedSettings = new();

    public FogSettings unlockedSettings = new();

    public int fogRenderTextureSize = 128;

    public float fogBlurOffset = 2.5f;

    public List<MapFogLook> mapLooks = [];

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
