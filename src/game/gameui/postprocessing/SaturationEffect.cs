/*
 * Writes the saturation and the key colour it spares to the pass's material; the base class sets
 * the enable keyword first and calls the override even when the effect is off.
 */
using Orvelind.Engine.Graphics;

namespace CorvaneModules.PostProcessing;

/// <inheritdoc/>
public sealed class SaturationEffect : PostProcessingEffect<SaturationSettings>
{
    private static readonly ShaderProperty Saturation = "_Saturation";
    private static readonly ShaderProperty SaturationColorKey = "_SaturationColorKey";

    protected override string EffectEnabledKeyword => "POST_SATURATION_ENABLED";

    protected override void ApplySettingsInternal(SaturationSettings settings, Material material)
    {
        material.Values.Set(Saturation, settings.saturation);
        material.Values.Set(SaturationColorKey, settings.colorKey);
    }
}
