using CorvaneModules.GameCore.StreamingAssets;

namespace CorvaneModules.LocationHub;

/// <summary>The buttons that the locations tab may list: one per themed storyline location, and fixed ones.</summary>
public interface ILocationHubSetupCollection
{
    IReadOnlyList<LocationHubSetupCollection.StoryLocationSetup> GetStoryLocationSetups();
    IReadOnlyList<LocationHubSetup> GetLocationHubTemplateSetups();
}

/// <summary>One button of the locations tab: its template and its place in the order.</summary>
public class LocationHubSetup
{
    /// <summary>Holds a <see cref="LocationHubButton"/> somewhere in its tree.</summary>
    [Authored]
    public SceneObject? template;

    /// <summary>Lower comes first; unset sorts last.</summary>
    [Authored]
    public int priority = int.MaxValue;
}

/// <inheritdoc/>
public sealed class LocationHubSetupCollection : Asset, ILocationHubSetupCollection
{
    [Authored]
    public List<StoryLocationSetup> storyLocationSetup = [];

    [Authored]
    public List<LocationHubSetup> locationHubTemplateSetup = [];

    /// <summary>The button of a themed storyline's location, with its pictures.</summary>
    public sealed class StoryLocationSetup : LocationHubSetup
    {
        public const string ImageGroup = "StoryLocationSetupCollection";

        [Authored]
        public string storylineId = "";

        [Authored, StreamingAssetGroup(ImageGroup)]
        public StreamingAsset? storyLocationImageStreamingAsset;

        [Authored, StreamingAssetGroup(ImageGroup)]
        public StreamingAsset? storyLocationImageDisabledStreamingAsset;

        [Authored, StreamingAssetGroup(ImageGroup)]
        public StreamingAsset? storyLocationMapImageStreamingAsset;
    }

    public IReadOnlyList<StoryLocationSetup> GetStoryLocationSetups() => storyLocationSetup;

    public IReadOnlyList<LocationHubSetup> GetLocationHubTemplateSetups() => locationHubTemplateSetup;
}
