/*
 * Offers three authored settings objects as the profile's effect settings, through one list that
 * is reused. A caller that keeps the list shares it with later calls, and asking again while going
 * through it breaks that loop.
 */
using CorvaneModules.PostProcessing;

namespace Moravel.Map;

/// <summary>The garden's profile: a vignette, a coloured vignette and the saturation.</summary>
[Authored]
public sealed class MapPostProcessingProfile : PostProcessingProfile
{
    public ColorOperationVignetteSettings colorOperationVignetteSettings = new();

    public VignetteSettings vignetteSettings = new();

    public SaturationSettings saturationSettings = new();

    [NotAuthored]
    private readonly List<PostProcessingEffectSettings> effectSettings = new(2);

    public override IEnumerable<PostProcessingEffectSettings> EffectSettings => GetEffectSettings();

    public List<PostProcessingEffectSettings> GetEffectSettings()
    {
        // Refilled on each call, so a settings object replaced since the last one is picked up.
        effectSettings.Clear();
        effectSettings.Add(vignetteSettings);
        effectSettings.Add(colorOperationVignetteSettings);
        effectSettings.Add(saturationSettings);
        return effectSettings;
    }
}
