using CorvaneModules.RurezeContentManifest;

namespace CorvaneModules.RurezeStory;

/// <summary>Fetches the story's databases from the manifest in use, which may change while the game runs.</summary>
public static class StoryAssets
{
    public static StorylineDatabase LoadStorylines(this IRurezeAssetLoader loader) =>
        Require<StorylineDatabase>(loader);

    public static TaskInfoDatabase LoadTaskInfos(this IRurezeAssetLoader loader) => Require<TaskInfoDatabase>(loader);

    private static T Require<T>(IRurezeAssetLoader loader)
        where T : Asset =>
        loader.LoadAsset<T>() ?? throw new InvalidOperationException($"The content manifest has no {typeof(T).Name}.");
}
