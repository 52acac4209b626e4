using CorvaneModules.PostProcessing;
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>What story actions change of the map camera's full-screen pass.</summary>
public interface IMapPostProcessingRenderer
{
    void SetPostProcessingProfile(IPostProcessingProfile? profile);

    void SetPostProcessingEffects(IPostProcessingEffects effects);
}

/// <summary>
/// The map camera's full-screen pass for the story's moods: it lights the frame as the map would, then runs it through
/// its own copy of the pass's material with the active profile's effects. Until a story action installs effects, it
/// stands aside.
/// </summary>
public sealed class MapPostProcessingRenderer : MapCameraClientPostProvider, IMapPostProcessingRenderer
{
    [Authored]
    public Material postProcessingMaterial = null!;

    [Authored]
    public PostProcessingProfile? defaultPostProcessingProfile;

    /// <summary>Faded in over the mood while the map is paused behind another screen or a dialog.</summary>
    [Authored]
    public PostProcessingProfile? pausedPostProcessingProfile;

    [Authored]
    public float pauseFadeSeconds = 0.35f;

    private readonly FadedPostProcessingProfile pauseMood = new();
    private float pausedShare;

    private IPostProcessingProfile? postProcessingProfile;
    private IPostProcessingEffects? postProcessingEffects;
    private Material? runtimeMaterial;
    private Material? lightingMaterial;

    public override bool IsEnabled
    {
        get
        {
            ApplySettings();
            return postProcessingEffects?.HasActiveEffects(RuntimeMaterial) == true;
        }
    }

    public IPostProcessingProfile? Profile => postProcessingProfile;

    public bool Paused { get; set; }

    /// <summary>Pauses with the mood already full, for a map whose last frame is frozen and so never sees it fade in.</summary>
    public void PauseAtOnce()
    {
        Paused = true;
        pausedShare = 1f;
        OnUpdate();
    }

    public float PausedShare => pausedShare;

    public Material RuntimeMaterial => runtimeMaterial ??= postProcessingMaterial.Copy();

    public void SetPostProcessingProfile(IPostProcessingProfile? profile)
    {
        if (profile == null)
            return;
        postProcessingProfile = profile;
        ApplySettings();
    }

    public void SetPostProcessingEffects(IPostProcessingEffects effects)
    {
        if (ReferenceEquals(effects, postProcessingEffects))
            return;
        effects.SetAllEffectsActive(false, RuntimeMaterial);
        postProcessingEffects = effects;
        ApplySettings();
    }

    public void SetPostProcessingProfileToDefault() => SetPostProcessingProfile(defaultPostProcessingProfile);

    public override void BlitWithPostProcess(RenderTarget source, RenderTarget? output)
    {
        ApplySettings();
        if (!MapLighting.Enabled)
        {
            Rendering.Blit(source, output, RuntimeMaterial);
            return;
        }
        // This pass stands in for the lighting pass, so it lights the frame first.
        lightingMaterial ??= new Material(MapCameraPostProcess.LightingShader);
        var lit = RenderTarget.Borrow(source.Width, source.Height);
        Rendering.Blit(source, lit, lightingMaterial);
        Rendering.Blit(lit, output, RuntimeMaterial);
        lit.Return();
    }

    protected override void OnCreate() => SetPostProcessingProfile(defaultPostProcessingProfile);

    protected override void OnUpdate()
    {
        var step = pauseFadeSeconds > 0f ? Time.UnscaledDelta / pauseFadeSeconds : 1f;
        pausedShare = Math.Clamp(pausedShare + (Paused ? step : -step), 0f, 1f);
        // The pause mood needs effects even where no story action has installed any.
        if (pausedShare > 0f && pausedPostProcessingProfile != null && postProcessingEffects == null)
            SetPostProcessingEffects(
                new PostProcessingEffects(
                    new SaturationEffect(),
                    new VignetteEffect(),
                    new ColorOperationVignetteEffect()
                )
            );
    }

    private void ApplySettings()
    {
        if (postProcessingEffects == null)
            return;
        postProcessingEffects.ApplyPostProcessingProfile(postProcessingProfile, RuntimeMaterial);
        if (pausedPostProcessingProfile == null)
            return;
        pauseMood.Fade(postProcessingProfile, pausedPostProcessingProfile, pausedShare);
        postProcessingEffects.ApplyPostProcessingProfile(pauseMood, RuntimeMaterial);
    }
}
