/*
 * Looks up storyline setups by id among those loaded from the resources folder. The parameterless
 * constructor loads them and passes them to the primary one, which copies them into a list. A
 * lookup compares ids by exact case and gives null when none matches.
 */
using CorvaneModules.ThemedStoryEvent.Data;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>Every themed storyline setup that ships with the game, loaded once from their resources folder.</summary>
public sealed class ThemedStoryFeatureSetupCollection(IEnumerable<ThemedStoryFeatureSetupBase> setups)
    : IThemedStoryFeatureSetupCollection
{
    public const string ResourcesFolder = "ThemedStoryFeatureSetups";

    private readonly List<ThemedStoryFeatureSetupBase> setups = [.. setups];

    public ThemedStoryFeatureSetupCollection()
        : this(Resources.LoadAll<ThemedStoryFeatureSetupBase>(ResourcesFolder)) { }

    public IThemedStoryFeatureSetup? GetFeatureSetupForStorylineId(string featureSetupId) =>
        setups.Find(setup => string.Equals(setup.StorylineId, featureSetupId, StringComparison.Ordinal));

    /// <summary>
    /// Builds a new list on each call, so a caller may sort or trim it without touching the lookup.
    /// </summary>
    public List<IThemedStoryFeatureSetup> GetAllFeatureSetups() => [.. setups];
}
