namespace CorvaneModules.PostProcessing;

/// <summary>
/// A saturation and a vignette faded in over whatever profile lies under them: at share 0 it holds no settings and
/// changes nothing, at 1 it is the target's. Applied after the profile under it, it leaves the other effects as they are.
/// </summary>
public sealed class FadedPostProcessingProfile : IPostProcessingProfile
{
    // Far enough out that the rim of any vignette lies beyond the corners.
    private const float OffScreenRadius = 2.2f;

    private readonly SaturationSettings saturation = new();
    private readonly VignetteSettings vignette = new();
    private bool holdsSaturation;
    private bool holdsVignette;

    public void Fade(IPostProcessingProfile? under, IPostProcessingProfile target, float share)
    {
        share = Math.Clamp(share, 0f, 1f);
        holdsSaturation = holdsVignette = false;
        if (share <= 0f)
            return;
        if (target.GetEffectSettings(typeof(SaturationSettings)) is SaturationSettings { enabled: true } greyed)
        {
            var from = under?.GetEffectSettings(typeof(SaturationSettings)) is SaturationSettings { enabled: true } mood
                ? mood.saturation
                : 1f;
            saturation.enabled = holdsSaturation = true;
            saturation.saturation = float.Lerp(from, greyed.saturation, share);
            saturation.colorKey = greyed.colorKey;
        }
        if (target.GetEffectSettings(typeof(VignetteSettings)) is VignetteSettings { enabled: true } rim)
        {
            vignette.enabled = holdsVignette = true;
            (vignette.colorStart, vignette.colorEnd, vignette.blendMode) = (
                rim.colorStart,
                rim.colorEnd,
                rim.blendMode
            );
            // The rim closes in from beyond the corners, so it never pops.
            vignette.radius = float.Lerp(OffScreenRadius + rim.smoothness, rim.radius, share);
            vignette.smoothness = rim.smoothness;
            vignette.vignetteNoiseEnabled = rim.vignetteNoiseEnabled;
            vignette.vignetteNoiseTexture = rim.vignetteNoiseTexture;
            vignette.vignetteNoiseTextureTiling = rim.vignetteNoiseTextureTiling;
            vignette.vignetteNoiseTextureOffset = rim.vignetteNoiseTextureOffset;
            vignette.vignetteNoise = rim.vignetteNoise;
        }
    }

    public PostProcessingEffectSettings? GetEffectSettings(Type settingsType) =>
        settingsType == typeof(SaturationSettings) && holdsSaturation ? saturation
        : settingsType == typeof(VignetteSettings) && holdsVignette ? vignette
        : null;
}
