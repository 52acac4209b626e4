using CorvaneModules.BriskUi;
using CorvaneModules.ThemedStoryEvent.Assets;

namespace CorvaneModules.ThemedStoryEvent.Data;

/// <summary>
/// How the themed star is shown: the running storyline's own star from its feature bundle once that is here, else
/// the star that ships with the game. The item manager makes the record, so its services are given class-wide.
/// </summary>
public sealed class ThemedStarMetaData : Corvane.InventoryItemMetaData
{
    private static IThemedStoryOrchestrator? orchestrator;
    private static IThemedStoryAssetBundleModelFactory? assetBundleModelFactory;

    static ThemedStarMetaData() =>
        StaticState.Register(
            typeof(ThemedStarMetaData),
            static () => (orchestrator, assetBundleModelFactory) = (null, null)
        );

    public static void InjectDependencies(
        IThemedStoryOrchestrator themedStoryOrchestrator,
        IThemedStoryAssetBundleModelFactory factory
    ) => (orchestrator, assetBundleModelFactory) = (themedStoryOrchestrator, factory);

    public override void ConfigureSprite(UISprite uiSprite)
    {
        base.ConfigureSprite(uiSprite);
        if (
            orchestrator?.GetActiveFeatureSetup() is not { ThemedStarSpriteName.Length: > 0 } setup
            || assetBundleModelFactory is not { AreAssetsReady: true }
        )
            return;
        try
        {
            if (assetBundleModelFactory.Build().GetAtlas() is not { } atlas)
                return;
            uiSprite.Atlas = atlas;
            uiSprite.SpriteName = setup.ThemedStarSpriteName;
        }
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException)
        {
            // A bundle that cannot be opened keeps the game's own star; the downloader fetches it again.
            Log.Warning("ThemedStory", () => $"The themed star keeps its own look: {e.Message}");
        }
    }
}
