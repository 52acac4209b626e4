using CorvaneModules.LiveConfiguration;
using CorvaneModules.ThemedStoryEvent.Data;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>The configuration of one themed storyline.</summary>
public interface IThemedStoryConfigGetter
{
    /// <summary>Throws when the configuration has no entry for the storyline.</summary>
    ThemedStoryConfig GetStoryConfig(string storylineId);

    /// <summary>The entry, or null (logged) when the configuration has none.</summary>
    ThemedStoryConfig? FindStoryConfig(string storylineId);
}

/// <inheritdoc cref="IThemedStoryConfigGetter"/>
public sealed class ThemedStoryConfigGetter(IConfigGetter<ThemedStoryFeatureConfig> configGetter)
    : IThemedStoryConfigGetter
{
    public ThemedStoryConfig GetStoryConfig(string storylineId) =>
        Find(storylineId)
        ?? throw new InvalidOperationException("No ThemedStoryConfig defined for storyline " + storylineId);

    /// <remarks>
    /// A configuration published without the storyline's entry must not break the access button or the chapter
    /// rewards: they ask here, and treat the storyline as closed and without rewards.
    /// </remarks>
    public ThemedStoryConfig? FindStoryConfig(string storylineId)
    {
        var found = Find(storylineId);
        if (found == null)
            Log.Warning("ThemedStory", () => "No ThemedStoryConfig defined for storyline " + storylineId);
        return found;
    }

    private ThemedStoryConfig? Find(string storylineId) =>
        configGetter
            .Get()
            .StoryConfigs?.Find(config => string.Equals(config.StorylineId, storylineId, StringComparison.Ordinal));
}
