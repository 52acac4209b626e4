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
        // Asked every frame while a profile shows: a list is walked without boxing its enumerator.
        if (EffectSettings is List<PostProcessingEffectSettings> list)
        {
            for (var index = 0; index < list.Count; index++)
                if (list[index].GetType() == settingsType)
                    return list[index];
            return null;
        }
        foreach (var settings in EffectSettings)
            if (settings.GetType() == settingsType)
                return settings;
        return null;
    }
}
