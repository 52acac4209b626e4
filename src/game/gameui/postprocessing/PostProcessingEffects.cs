using Orvelind.Engine.Graphics;

namespace CorvaneModules.PostProcessing;

/// <summary>The effects of one full-screen pass.</summary>
public interface IPostProcessingEffects
{
    /// <summary>
    /// Gives each effect its settings from the profile; an effect whose settings the profile lacks keeps its state, and
    /// without a profile every effect goes off.
    /// </summary>
    void ApplyPostProcessingProfile(IPostProcessingProfile? profile, Material material);

    void SetAllEffectsActive(bool active, Material material);

    bool HasActiveEffects(Material material);
}

/// <inheritdoc/>
public sealed class PostProcessingEffects(params IPostProcessingEffect[] effects) : IPostProcessingEffects
{
    public IReadOnlyList<IPostProcessingEffect> Effects => effects;

    public void ApplyPostProcessingProfile(IPostProcessingProfile? profile, Material material)
    {
        if (profile == null)
        {
            SetAllEffectsActive(false, material);
            return;
        }
        foreach (var effect in effects)
            if (profile.GetEffectSettings(effect.GetSettingsType()) is { } settings)
                effect.ApplySettings(settings, material);
    }

    public void SetAllEffectsActive(bool active, Material material)
    {
        foreach (var effect in effects)
            effect.SetEffectActive(active, material);
    }

    public bool HasActiveEffects(Material material)
    {
        foreach (var effect in effects)
            if (effect.IsEffectActive(material))
                return true;
        return false;
    }
}
