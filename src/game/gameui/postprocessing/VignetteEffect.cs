/*
 * Writes a coloured vignette, with its blend mode and optional noise, to the pass's material.
 * Numbers, colours and the texture go in as shader values, while the blend mode and the noise
 * switch become keywords, set after the base class has set the enable keyword.
 */
using Orvelind.Engine.Graphics;

namespace CorvaneModules.PostProcessing;

/// <inheritdoc/>
public sealed class VignetteEffect : PostProcessingEffect<VignetteSettings>
{
    private static readonly ShaderProperty ColorStart = "_VignetteColorStart";
    private static readonly ShaderProperty ColorEnd = "_VignetteColorEnd";
    private static readonly ShaderProperty Radius = "_VignetteRadius";
    private static readonly ShaderProperty Smoothness = "_VignetteSmoothness";
    private static readonly ShaderProperty Noise = "_VignetteNoise";
    private static readonly ShaderProperty NoiseTexture = "_VignetteNoiseTexture";
    private static readonly ShaderProperty NoiseTextureST = "_VignetteNoiseTexture_ST";

    protected override string EffectEnabledKeyword => "POST_VIGNETTE_ENABLED";

    protected override void ApplySettingsInternal(VignetteSettings settings, Material material)
    {
        var values = material.Values;
        values.Set(ColorStart, settings.colorStart);
        values.Set(ColorEnd, settings.colorEnd);
        values.Set(Radius, settings.radius);
        values.Set(Smoothness, settings.smoothness);
        values.Set(Noise, settings.vignetteNoise);
        values.Set(NoiseTexture, settings.vignetteNoiseTexture);
        // Packed as tiling in X and Y, then offset in Z and W.
        values.Set(NoiseTextureST, settings.VignetteNoiseTextureST);
        // AlphaBlend has no keyword of its own: it is the state with both off. Both are set on
        // each call, so changing from Add to Multiply clears the old one.
        material.SetKeyword("VIGNETTE_BLENDMODE_ADD", settings.blendMode == VignetteBlendMode.Add);
        material.SetKeyword("VIGNETTE_BLENDMODE_MULTIPLY", settings.blendMode == VignetteBlendMode.Multiply);
        material.SetKeyword("VIGNETTE_NOISE", settings.vignetteNoiseEnabled);
    }
}
