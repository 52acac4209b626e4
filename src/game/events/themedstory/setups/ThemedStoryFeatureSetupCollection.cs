using CorvaneModules.ThemedStoryEvent.Data;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>Every themed storyline setup that ships with the game, loaded once from their resources folder.</summary>
public sealed class ThemedStoryFeatureSetupCollection : IThemedStoryFeatureSetupCollection
{
    public const string ResourcesFolder = "ThemedStoryFeatureSetups";

    private readonly List<ThemedStoryFeatureSetupBase> setups;

    public ThemedStoryFeatureSetupCollection()
        : this(Resources.LoadAll<ThemedStoryFeatureSetupBase>(ResourcesFolder)) { }

    public ThemedStoryFeatureSetupCollection(IEnumerable<ThemedStoryFeatureSetupBase> setups) =>
        this.setups = [.. setups];

    public IThemedStoryFeatureSetup? GetFeatureSetupForStorylineId(string featureSetupId) =>
        setups.Find(setup => string.Equals(setup.StorylineId, featureSetupId, StringComparison.Ordinal));

    public List<IThemedStoryFeatureSetup> GetAllFeatureSetups() => [.. setups];
}
