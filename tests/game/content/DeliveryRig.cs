using CorvaneModules.AssetBundles;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.ExternalAssets;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests;

/// <summary>A small game built by the real pipeline, published to a real service, and the modules that fetch it.</summary>
public abstract class DeliveryRig : IDisposable
{
    private readonly ScratchFolder folder = new();

    protected DeliveryRig()
    {
        BuiltContent.Mount();
        Game = new();
    }

    private protected Installation Game { get; }
    private protected RecordedAnalytics Analytics { get; } = new();

    /// <summary>The configuration in force, at a version of its own, so that events can be seen to carry it.</summary>
    private protected ConfigurationRepository Configuration { get; } = new();
    protected AssetBundleSystem Bundles { get; private set; } = null!;
    protected AutomaticAssetBundlesSystem Automatic { get; private set; } = null!;
    protected ExternalAssetsSystem External { get; private set; } = null!;

    public void Dispose()
    {
        // The installation's end unmounts the content with the rest of the static state.
        Game.Dispose();
        folder.Dispose();
        GC.SuppressFinalize(this);
    }

    protected IReadOnlyList<Finding> Build(string release, params (string Path, string Text)[] files)
    {
        var options = new ContentOptions(folder[release]) { IsWholeGame = false };
        foreach (var (path, text) in files)
        {
            var file = new FileInfo(Path.Combine(options.Source, path));
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text);
        }
        return ContentPipeline.Update(options);
    }

    /// <summary>Builds a release and puts it on the service, its bundles passing through <paramref name="damage"/>.</summary>
    protected void Publish(string release, (string Path, string Text)[] files, Func<byte[], byte[]>? damage = null)
    {
        Assert.Empty(Build(release, files));
        var served = Path.Combine(OutputOf(release), "service");
        foreach (var path in Directory.GetFiles(served, "*", SearchOption.AllDirectories))
        {
            var bytes = File.ReadAllBytes(path);
            Game.Service.Served.Put(
                Path.GetRelativePath(served, path),
                damage != null && path.EndsWith(Bundle.Extension, StringComparison.Ordinal) ? damage(bytes) : bytes
            );
        }
    }

    protected void Start(string release)
    {
        BuiltContent.Mount();
        Game.Restart();
        Resources.Mount(OutputOf(release));
        Bundles = new AssetBundleSystemBuilder(
            Analytics,
            Game.Synchronizer,
            Game.Requests,
            new TargetingParametersHandler(),
            Configuration
        ).Build();
        Automatic = new AutomaticAssetBundlesSystemBuilder(
            ConstantsProvider.FromMarkedTypes(),
            Bundles.AssetBundleDownloader
        ).Build();
        External = new ExternalAssetsSystemBuilder(
            Bundles.AvailableAssetBundleHandler,
            Analytics,
            Configuration
        ).Build();
    }

    /// <summary>Fetches the list, and lets the downloads that it starts run to their end.</summary>
    protected void Synchronize()
    {
        // The first round registers the device.
        Game.Synchronize();
        Game.Synchronize();
        Game.Run(FiberHelper.WaitForFrames(20));
    }

    private string OutputOf(string release) => new ContentOptions(folder[release]).Output;
}
