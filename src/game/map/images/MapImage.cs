/*
 * Gives the MapQuadRenderer beside it a textured quad to show, on a layer chosen by the kind of
 * light. A changed tint makes that renderer rebuild at once, while the plain fields are only read
 * when it next renders.
 */
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>A flat picture in the garden.</summary>
[Authored]
public sealed class MapImage : MapComponent, IMapRenderable
{
    public Vector2 Size;

    public bool FlipHorizontally;

    public bool IsLightMask;

    public bool IsAdditiveLight;

    [NotAuthored]
    private Color? tintColour;

    /// <summary>Names the picture to those who link it from an atlas. An image without it draws nothing.</summary>
    [Authored, Required]
    public string SourceTexturePath { get; set; } = "";

    [Authored]
    public Texture? ImageTexture { get; set; }

    public bool DisableImage { get; set; }

    public void SetTint(Color colour) => Retint(colour);

    public void RemoveTint() => Retint(null);

    public SceneObject? RenderObject(MapQuadRenderer renderer)
    {
        if (DisableImage || SourceTexturePath == "")
            return null;
        // Set before the quad is made, because the quad takes its parent's layer. Additive light
        // wins where both flags are set and additive lighting is enabled.
        SceneObject.Layer =
            IsAdditiveLight && MapLighting.AdditiveLightingEnabled ? MapLayers.LightingAdditive
            : IsLightMask ? MapLayers.Lighting
            : MapLayers.Default;
        var material = IsLightMask || IsAdditiveLight ? QuillmereSetup.Get.lightMaskMaterial : null;
        return MapQuadRenderer.CreateQuad(Transform, Size, ImageTexture, FlipHorizontally, tintColour, material);
    }

    private void Retint(Color? colour)
    {
        // Rendering destroys and remakes the quads, so an unchanged tint stops here.
        if (tintColour == colour)
            return;
        tintColour = colour;
        Require<MapQuadRenderer>().Render();
    }
}
