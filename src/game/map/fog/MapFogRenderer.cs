/*
 * Renders the fog camera into one square texture, softens it by blurring down to half size and
 * back, and publishes the texture, look and keyword as shader globals. The constructor sets all of
 * these, so fog is on from the start, and each UpdateMapFog call then redraws the texture. The
 * globals are shared, so the last value set holds for every shader that reads them.
 */
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>Draws the fog into a small texture that every map shader reads, and blurs it soft.</summary>
public interface IMapFogRenderer
{
    RenderTarget FogRenderTexture { get; }

    void UpdateMapFog(Camera fogCamera);
}

/// <inheritdoc/>
public sealed class MapFogRenderer : IMapFogRenderer
{
    /// <summary>The render layer that only the fog camera sees.</summary>
    public const int FogLayer = 10;
    public const string FogTexture = "_FogTexture";
    public const string BlurOffset = "_BlurOffset";
    public const string FogLook = "_FogLook";
    public const string FogKeyword = "FOG_ENABLED";
    public const string BlurShader = "Hidden/BlurPassPostProcess";

    private readonly Material blurMaterial;

    public MapFogRenderer(MapFogSetup setup)
    {
        // The floor of 8 keeps the half-size blur target at 4 by 4 or larger; a size of 128 gives
        // 64.
        var size = Math.Max(8, setup.FogRenderTextureSize);
        FogRenderTexture = new RenderTarget(size, size) { Name = "FogRenderTexture", Filter = TextureFilter.Smooth };
        blurMaterial = new Material(BlurShader) { Name = "FogBlur" };
        blurMaterial.Values.Set(BlurOffset, setup.FogBlurOffset);
        SetFogTexture(FogRenderTexture);
        SetFogLook(setup.MistOf(MapArea.MainMap));
        // Matches MapFogCamera, whose IsDrawingFog starts true and which switches the keyword only
        // when that value changes.
        EnableFog();
    }

    public RenderTarget FogRenderTexture { get; }

    public static void SetFogTexture(Texture texture) => Shader.Globals.Set(FogTexture, texture);

    /// <summary>The shown map's mist: its colour in rgb and its thickness in alpha.</summary>
    public static void SetFogLook(Color look) => Shader.Globals.Set(FogLook, look);

    public static void EnableFog() => Shader.Globals.SetKeyword(FogKeyword, true);

    public static void DisableFog() => Shader.Globals.SetKeyword(FogKeyword, false);

    public void UpdateMapFog(Camera fogCamera)
    {
        // The texture is attached only for this render and detached again after the blur.
        fogCamera.Target = FogRenderTexture;
        fogCamera.Clear = ClearMode.Color;
        fogCamera.Render();
        Blur();
        fogCamera.Target = null;
        fogCamera.Clear = ClearMode.Depth;
    }

    private void Blur()
    {
        // Returned only after the second blit, which still reads from it.
        var half = RenderTarget.Borrow(FogRenderTexture.Width / 2, FogRenderTexture.Height / 2);
        Rendering.Blit(FogRenderTexture, half, blurMaterial);
        Rendering.Blit(half, FogRenderTexture, blurMaterial);
        half.Return();
    }
}
