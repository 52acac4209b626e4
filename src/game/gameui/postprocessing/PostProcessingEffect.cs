using Orvelind.Engine.Graphics;

namespace CorvaneModules.PostProcessing;

/// <summary>One colour effect of a full-screen pass: it switches a keyword of the pass's material and sets its values.</summary>
public interface IPostProcessingEffect
{
    /// <summary>Settings of another type are ignored.</summary>
    void ApplySettings(PostProcessingEffectSettings? settings, Material material);

    Type GetSettingsType();

    bool IsEffectActive(Material material);

    void SetEffectActive(bool active, Material material);
}

/// <summary>An effect over one kind of settings and one enable keyword of the pass's shader.</summary>
public abstract class PostProcessingEffect<TSettings> : IPostProcessingEffect
    where TSettings : PostProcessingEffectSettings
{
    protected abstract string EffectEnabledKeyword { get; }

    public void ApplySettings(PostProcessingEffectSettings? settings, Material material)
    {
        if (settings is not TSettings own)
            return;
        material.SetKeyword(EffectEnabledKeyword, own.enabled);
        // Written even while off, so that switching the keyword on later shows these values.
        ApplySettingsInternal(own, material);
    }

    public Type GetSettingsType() => typeof(TSettings);

    public bool IsEffectActive(Material material) => material.Values.HasKeyword(EffectEnabledKeyword);

    public void SetEffectActive(bool active, Material material) => material.SetKeyword(EffectEnabledKeyword, active);

    protected abstract void ApplySettingsInternal(TSettings settings, Material material);
}
