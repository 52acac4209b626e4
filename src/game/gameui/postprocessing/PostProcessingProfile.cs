namespace CorvaneModules.PostProcessing;

/// <summary>A set of effect settings for a full-screen pass.</summary>
public interface IPostProcessingProfile
{
    /// <summary>The first settings of exactly this type: a subclass does not match its base.</summary>
    PostProcessingEffectSettings? GetEffectSettings(Type settingsType);
}

/// <summary>A data asset of effect settings; each kind of profile says which settings it holds.</summary>
public abstract class PostProcessingProfile : Asset, IPostProcessingProfile
{
    public abstract IEnumerable<PostProcessingEffectSettings> EffectSettings { get; }

    public PostProcessingEffectSettings? GetEffectSettings(Type settingsType)
    {
        foreach (var settings in EffectSettings)
            if (settings.GetType() == settingsType)
                return settings;
        return null;
    }
}
