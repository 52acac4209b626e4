using Orvelind.Engine.Graphics;

namespace CorvaneModules.PostProcessing;

/// <summary>The settings of one colour effect in a profile; an effect whose settings are off does nothing.</summary>
public abstract class PostProcessingEffectSettings
{
    public bool enabled;
}

/// <summary>A dark or coloured rim around the picture.</summary>
public sealed class VignetteSettings : PostProcessingEffectSettings
{
    public Color color = new(0.36f, 0.23f, 0.16f);
    public float intensity = 0.45f;

    /// <summary>How far in, as a share of the half diagonal, the rim starts to darken.</summary>
    public float smoothness = 0.55f;
}

/// <summary>How a coloured vignette meets the picture.</summary>
public enum ColorOperation
{
    Multiply,
    Add,
    Screen,
}

/// <summary>A rim that tints the picture with a colour, by one of three operations.</summary>
public sealed class ColorOperationVignetteSettings : PostProcessingEffectSettings
{
    public Color color = new(1f, 0.79f, 0.24f);
    public float intensity = 0.5f;
    public float radius = 0.6f;
    public ColorOperation operation = ColorOperation.Screen;
}

/// <summary>How much colour the picture keeps: 0 is grey, 1 as drawn, above 1 richer.</summary>
public sealed class SaturationSettings : PostProcessingEffectSettings
{
    public float saturation = 1f;
}

/// <summary>A set of effect settings for a full-screen pass.</summary>
public interface IPostProcessingProfile
{
    IEnumerable<PostProcessingEffectSettings> EffectSettings { get; }

    PostProcessingEffectSettings? GetEffectSettings(Type settingsType);
}

/// <summary>A data asset of effect settings; a kind of profile says which settings it holds.</summary>
public abstract class PostProcessingProfile : Asset, IPostProcessingProfile
{
    public virtual IEnumerable<PostProcessingEffectSettings> EffectSettings => [];

    public PostProcessingEffectSettings? GetEffectSettings(Type settingsType) =>
        EffectSettings.FirstOrDefault(settings => settings.GetType() == settingsType);
}
