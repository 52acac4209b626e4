using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeRelease.Data;
using CorvaneModules.RurezeStory;
using CorvaneModules.UserSettings;

namespace CorvaneModules.RurezeRelease;

/// <summary>The chapter limits: how far each storyline is released, and how far the player may go now.</summary>
public sealed record RurezeReleaseSystem(IAvailableChapters AvailableChapters, IReleasedChapters ReleasedChapters)
    : ISystem;

/// <summary>Builds the chapter limits over the build's database, the live feature and the saved maximum.</summary>
public sealed class RurezeReleaseSystemBuilder(
    IFeatureManager featureManager,
    IRurezeAssetLoader rurezeAssetLoader,
    ILevelDatabaseCollection levelDatabaseCollection,
    IUserSettingsGetterFactory userSettingsGetterFactory
) : SystemBuilder<RurezeReleaseSystem>
{
    public override RurezeReleaseSystem Build()
    {
        var handler = new RurezeReleaseFeatureHandler(featureManager);
        var database = Resources.Require<MaxChaptersDatabase>(MaxChaptersDatabase.ResourcePath);
        var released = new ReleasedChapters(
            database,
            new MetaDataProvider(handler, featureManager),
            new MainLevelsRevisionProvider(levelDatabaseCollection),
            new PersistableStateHandler(userSettingsGetterFactory.GetUserSettings<PersistableState>())
        );
        var system = new RurezeReleaseSystem(new AvailableChapters(rurezeAssetLoader, released, handler), released);
        featureManager.RegisterFeatureHandler(handler);
        return system;
    }
}
