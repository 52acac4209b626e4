using CorvaneModules.PostProcessing;

namespace Moravel.Map;

/// <summary>The garden's profile: a vignette, a coloured vignette and the saturation.</summary>
public sealed class MapPostProcessingProfile : PostProcessingProfile
{
    [Authored]
    public ColorOperationVignetteSettings colorOperationVignetteSettings = new();

    [Authored]
    public VignetteSettings vignetteSettings = new();

    [Authored]
    public SaturationSettings saturationSettings = new();

    [NotAuthored]
    private readonly List<PostProcessingEffectSettings> effectSettings = new(2);

    public override IEnumerable<PostProcessingEffectSettings> EffectSettings => GetEffectSettings();

    public List<PostProcessingEffectSettings> GetEffectSettings()
    {
        effectSettings.Clear();
        effectSettings.Add(vignetteSettings);
        effectSettings.Add(colorOperationVignetteSettings);
        effectSettings.Add(saturationSettings);
        return effectSettings;
    }
}
