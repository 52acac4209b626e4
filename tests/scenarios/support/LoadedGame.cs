using CorvaneModules.FeatureManager;
using CorvaneModules.LoadingScreens;
using Moravel.Booting;
using Orvelind.Desktop;
using Orvelind.Engine;
using Orvelind.Tools.Content;
using Orvelind.Tools.Driver;

namespace Orvelind.Scenarios;

/// <summary>
/// The real game started once, from a new profile and without the service, and stepped until the loading view has
/// closed; a process starts the game only once, so the tests of the start share it.
/// </summary>
public sealed class LoadedGame
{
    public LoadedGame()
    {
        BuiltContent.Mount();
        using var profile = new ScratchProfile();
        using var host = GameHost.OpenHeadless();
        host.StartGame(new LaunchOptions(profile.Folder, LaunchOptions.ServiceOff));
        for (var frame = 0; frame < 600 && (Fills.Count == 0 || ShownLoadingView() is not null); frame++)
        {
            host.Step();
            var boot = SceneLoop
                .Roots.SelectMany(root => root.GetAllInChildren<Boot>(includeInactive: true))
                .FirstOrDefault();
            Load ??= boot?.Load;
            if (FeatureTypes.Count == 0 && Load is { Completed: true })
                FeatureTypes.AddRange(
                    boot!
                        .GetBuildResult<IFeatureManager>()
                        .GetAllFeatureHandlers()
                        .Select(handler => handler.FeatureType)
                );
            if (ShownLoadingView() is { } view)
                Fills.Add(view.progressBar.FillAmount);
        }
        host.ShutDown();
    }

    /// <summary>The loading bar's fill in each frame in which the loading view was shown.</summary>
    public List<float> Fills { get; } = [];

    /// <summary>The feature types of the feature manager's handlers, in the order that the load registered them.</summary>
    public List<string> FeatureTypes { get; } = [];

    /// <summary>The boot's load, as it stood when the loading view closed.</summary>
    public BootLoad? Load { get; }

    private static LoadingView? ShownLoadingView() =>
        SceneLoop.Roots.SelectMany(root => root.GetAllInChildren<LoadingView>(includeInactive: false)).FirstOrDefault();
}
