using CorvaneModules.GameCore.StreamingAssets;

namespace CorvaneModules.LocationHub;

/// <summary>The buttons that the locations tab may list: one per themed storyline location, and fixed ones.</summary>
public interface ILocationHubSetupCollection
{
    IReadOnlyList<LocationHubSetupCollection.StoryLocationSetup> GetStoryLocationSetups();
    IReadOnlyList<LocationHubSetup> GetLocationHubTemplateSetups();
}

/// <summary>One button of the locations tab: its template and its place in the order.</summary>
[Authored]
public class LocationHubSetup
{
    /// <summary>Holds a <see cref="LocationHubButton"/> somewhere in its tree.</summary>
    public SceneObject? template;

    /// <summary>Lower comes first; unset sorts last.</summary>
    public int priority = int.MaxValue;
}

/// <inheritdoc/>
[Authored]
public sealed class LocationHubSetupCollection : Asset, ILocationHubSetupCollection
{
    public List<StoryLocationSetup> storyLocationSetup = [];

    public List<LocationHubSetup> locationHubTemplateSetup = [];

    /// <summary>The button of a themed storyline's location, with its pictures.</summary>
    [Authored]
    public sealed class StoryLocationSetup : LocationHubSetup
    {
        public const string ImageGroup = "StoryLocationSetupCollection";

        public string storylineId = "";

        [StreamingAssetGroup(ImageGroup)]
        public StreamingAsset? storyLocationImageStreamingAsset;

        [StreamingAssetGroup(ImageGroup)]
        public StreamingAsset? storyLocationImageDisabledStreamingAsset;

        [StreamingAssetGroup(ImageGroup)]
        public StreamingAsset? storyLocationMapImageStreamingAsset;
    }

    public IReadOnlyList<StoryLocationSetup> GetStoryLocationSetups() => storyLocationSetup;

    public IReadOnlyList<LocationHubSetup> GetLocationHubTemplateSetups() => locationHubTemplateSetup;
}
