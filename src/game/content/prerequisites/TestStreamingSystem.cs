/*
 * Builds just enough of the bundle, prerequisites and streaming modules to try one asset by hand.
 * OnStart builds them in the order in which each needs the last, then ties the asset's changes to
 * the renderer. From then on OnUpdate turns two keys into load and unload, and the picture follows
 * through the callback. Analytics events go to a sink that drops them.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AssetBundles.Analytics;
using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Prerequisites;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Input;

namespace Kelvarn.Prerequisites;

/// <summary>Tries streaming without the rest of the game: L loads a picture onto a renderer, U unloads it.</summary>
[Authored]
public sealed class TestStreamingSystem : Component
{
    /// <summary>
    /// Must be filled before the asset first changes, as the callback set in OnStart uses it
    /// unchecked.
    /// </summary>
    public Renderer renderer = null!;

    public StreamingAsset streamingAsset = new();

    protected override void OnStart()
    {
        var analytics = new NoAnalytics();
        var downloader = new AssetBundleDownloader(
            // Alone, the streaming has no configuration of the service's: its events carry that of none.
            new CorvaneModules.ExternalAssets.AnalyticsReporter(
                new EventFactory(new ConfigurationRepository()),
                analytics
            )
        );
        var bundles = new AutomaticAssetBundlesSystemBuilder(ConstantsProvider.FromMarkedTypes(), downloader).Build();
        var prerequisites = new PrerequisitesSystemBuilder(analytics, new(TimeSpan.Zero)).Build().Prerequisites;
        new StreamingAssetsSystemBuilder(
            bundles.RequestFactory,
            bundles.UrlDatabaseRegistry,
            bundles.ExistenceQuerier,
            prerequisites
        ).Build();
        // Without a material nothing is assigned, and the asset is not even asked for.
        streamingAsset.AssetChanged = () => renderer.OwnMaterial?.MainTexture = streamingAsset.GetAsset<Texture>();
    }

    protected override void OnUpdate()
    {
        // The two keys are tested apart, so both in one frame load and then unload.
        if (Keyboard.WentDown(Key.L))
            streamingAsset.Load();
        if (Keyboard.WentDown(Key.U))
            streamingAsset.Unload();
    }

    private sealed class NoAnalytics : IAnalytics
    {
        /// <summary>
        /// The empty accessors keep no handler, so subscribing is allowed but nothing is ever
        /// raised.
        /// </summary>
        public event Action<string, EventDefinition, Hashtable>? EventLogged
        {
            add { }
            remove { }
        }

        public void RegisterDecorator(IEventDecorator decorator) { }

        public void LogEvent(object eventObject, double overrideEventTimestamp, string? overrideSessionId) { }
    }
}
