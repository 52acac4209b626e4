/*
 * Turns a profile's settings into keywords and values on the material of a full-screen pass.
 * PostProcessingEffects looks up the settings for each effect by type and passes them on; the
 * effect's base class then sets the values and switches the keyword on, or only switches it off.
 * Whether an effect is active is not stored here but read back from the material, so calls that
 * belong together must be given the same one.
 */
using Orvelind.Engine.Graphics;

namespace CorvaneModules.PostProcessing;

/// <summary>One colour effect of a full-screen pass: it switches a keyword of the pass's material and sets its values.</summary>
public interface IPostProcessingEffect
{
    /// <summary>
    /// The key under which the profile is asked for this effect's settings.
    /// </summary>
    Type SettingsType { get; }

    void Apply(PostProcessingEffectSettings? settings, Material material);

    void SetActive(bool active, Material material);

    bool IsActive(Material material);
}

/// <summary>An effect over one kind of settings and one keyword of the pass's shader.</summary>
public abstract class PostProcessingEffect<T>(string keyword) : IPostProcessingEffect
    where T : PostProcessingEffectSettings
{
    public Type SettingsType => typeof(T);

    public void Apply(PostProcessingEffectSettings? settings, Material material)
    {
        // Null, settings of another type and disabled settings all fail the pattern and switch the
        // effect off. The values set earlier stay in the material; only the keyword goes.
        if (settings is T { enabled: true } own && DoesAnything(own))
        {
            SetValues(own, material);
            SetActive(true, material);
        }
        else
            SetActive(false, material);
    }

    public void SetActive(bool active, Material material) => material.Values.SetKeyword(keyword, active);

    public bool IsActive(Material material) => material.Values.HasKeyword(keyword);

    /// <summary>
    /// Lets an effect stay off when its settings would change nothing; it is asked only for enabled
    /// settings.
    /// </summary>
    protected virtual bool DoesAnything(T settings) => true;

    protected abstract void SetValues(T settings, Material material);
}

/// <inheritdoc/>
public sealed class SaturationEffect() : PostProcessingEffect<SaturationSettings>("SATURATION")
{
    /// <summary>
    /// A saturation of 1 counts as no change, with a small margin: 1.0005 leaves the effect off,
    /// 0.99 turns it on.
    /// </summary>
    protected override bool DoesAnything(SaturationSettings settings) => MathF.Abs(settings.saturation - 1f) > 0.001f;

    protected override void SetValues(SaturationSettings settings, Material material) =>
        material.Values.Set("_Saturation", settings.saturation);
}

/// <inheritdoc/>
public sealed class VignetteEffect() : PostProcessingEffect<VignetteSettings>("VIGNETTE")
{
    /// <summary>
    /// An intensity of zero or less keeps the keyword off, so the values below are not written.
    /// </summary>
    protected override bool DoesAnything(VignetteSettings settings) => settings.intensity > 0f;

    protected override void SetValues(VignetteSettings settings, Material material)
    {
        material.Values.Set("_VignetteColor", settings.color);
        material.Values.Set("_VignetteIntensity", settings.intensity);
        material.Values.Set("_VignetteSmoothness", settings.smoothness);
    }
}

/// <inheritdoc/>
public sealed class ColorOperationVignetteEffect()
    : PostProcessingEffect<ColorOperationVignetteSettings>("COLOR_VIGNETTE")
{
    protected override bool DoesAnything(ColorOperationVignetteSettings settings) => settings.intensity > 0f;

    protected override void SetValues(ColorOperationVignetteSettings settings, Material material)
    {
        material.Values.Set("_ColorVignetteColor", settings.color);
        material.Values.Set("_ColorVignetteIntensity", settings.intensity);
        material.Values.Set("_ColorVignetteRadius", settings.radius);
        // The shader gets the number behind the enum member, so reordering the members would
        // change which operation it sees.
        material.Values.Set("_ColorVignetteOperation", (float)settings.operation);
    }
}

/// <summary>The effects of one full-screen pass.</summary>
public interface IPostProcessingEffects
{
    /// <summary>Gives each effect its settings from the profile; without a profile every effect goes off.</summary>
    void ApplyPostProcessingProfile(IPostProcessingProfile? profile, Material material);

    /// <summary>
    /// Touches keywords only: effects switched on this way use whatever values the material last
    /// got.
    /// </summary>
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
        // Each effect is switched on or off anew, so a second profile applied to the same material
        // replaces the first one's effects and does not add to them.
        foreach (var effect in effects)
            effect.Apply(profile.GetEffectSettings(effect.SettingsType), material);
    }

    public void SetAllEffectsActive(bool active, Material material)
    {
        foreach (var effect in effects)
            effect.SetActive(active, material);
    }

    /// <summary>
    /// Reads the keywords as they are now, so a profile must be applied first for the answer to
    /// reflect it. False when there are no effects.
    /// </summary>
    public bool HasActiveEffects(Material material) => effects.Any(effect => effect.IsActive(material));
}
