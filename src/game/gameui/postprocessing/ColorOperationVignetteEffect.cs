/*
 * Writes the values of a vignette that alters saturation and contrast to the pass's material. The
 * base class sets the enable keyword from the settings, then calls the override here.
 */
using Orvelind.Engine.Graphics;

namespace CorvaneModules.PostProcessing;

/// <inheritdoc/>
public sealed class ColorOperationVignetteEffect : PostProcessingEffect<ColorOperationVignetteSettings>
{
    /// <summary>
    /// The prefix keeps this radius and smoothness apart from VignetteEffect's, as both effects can
    /// write to one material.
    /// </summary>
    private static readonly ShaderProperty Saturation = "_ColorOperationVignetteSaturation";
    private static readonly ShaderProperty Contrast = "_ColorOperationVignetteContrast";
    private static readonly ShaderProperty Radius = "_ColorOperationVignetteRadius";
    private static readonly ShaderProperty Smoothness = "_ColorOperationVignetteSmoothness";

    protected override string EffectEnabledKeyword => "POST_COLOR_OPERATION_VIGNETTE_ENABLED";

    protected override void ApplySettingsInternal(ColorOperationVignetteSettings settings, Material material)
    {
        var values = material.Values;
        values.Set(Saturation, settings.saturation);
        values.Set(Contrast, settings.contrast);
        values.Set(Radius, settings.radius);
        values.Set(Smoothness, settings.smoothness);
    }
}
