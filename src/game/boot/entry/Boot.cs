using CorvaneModules.AppCenterCrashes;
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameCore.ViewStackAnimation;
using CorvaneModules.LiveProfiling;
using CorvaneModules.LoadingScreens;
using CorvaneModules.Localization;
using CorvaneModules.ManagedAssetBundles;
using CorvaneModules.Placements;
using CorvaneModules.Prerequisites;
using CorvaneModules.Requests;
using CorvaneModules.RuntimeConsole;
using Moravel.Map;
using Moravel.Providers;
using Moravel.Transitions;

namespace Moravel.Booting;

/// <summary>The one component of the first scene: this game's builders, starting objects and load.</summary>
[MainBoot]
public sealed class Boot : BootBase
{
    /// <summary>Raised near the end of the load, before the consents and the first screen.</summary>
    public static event Action OnBootCompleted = delegate { };

    internal CloudRequestBlocker CloudRequestBlocker { get; } = new();
    internal ManagerRepository Repository { get; private set; } = null!;
    internal IApplicationLifeCycleEvents LifeCycleEvents { get; private set; } = null!;

    /// <summary>The load behind the loading view, once it has begun; it tells which stages ran.</summary>
    public BootLoad? Load { get; private set; }

    /// <summary>Covers every change of screen, and is also the map's black.</summary>
    internal ClientFullScreenTransition FullScreenTransition { get; } = new();

    public override IEnumerable<Type> GetTypesToBoot() => SystemBuilders.All;

    public override IEnumerable<object> GetInitializationObjects()
    {
        yield return new CrashLogDecorator();

        yield return AdjustEventConstants.CreateAdjustSettings();

        yield return new CorvaneRequestConfiguration { PauseRequests = CloudRequestBlocker.ShouldRequestsBeBlocked };

        yield return new StringFormattingOptions(' ');

        yield return FullScreenTransition;

        yield return new AppFocusChangeEvents();

        yield return new BriskUiInitializationData(L.Get);

        yield return new ManagedAssetBundleManager.PauseLoadingCheck(CloudRequestBlocker.ShouldRequestsBeBlocked);

        yield return new BasicDialogViewController();
        yield return new SpinnerViewController();

        yield return new CameraFadeForTouchConsole();

        yield return new PlayLevelProvider();

        yield return new ExpirationConfiguration(TimeSpan.FromDays(30));
    }

    internal static void AnnounceBootCompleted() => OnBootCompleted();

    protected override IEnumerator Setup()
    {
        // Before any builder runs: the placements' and the button areas' builders place the further rows by them.
        FurtherRows.HandIn(FurtherPlaces.Runnables, FurtherPlaces.Buttons, FurtherPlaces.Slots);
        return base.Setup();
    }

    protected override void InitializeCrashReporter() => AppCenterCrashesSystemBuilder.ConstructCrashReporter();

    // The frame that builds every module leaves the other threads free for the loading view's pictures.
    protected override void PrepareFirstViews() => UIViewManager.DecodePicturesAhead(typeof(LoadingView));

    protected override void SetApplicationProperties()
    {
        base.SetApplicationProperties();
        Application.KeepScreenAwake = false;
        // >> multi-touch on (off in the base)
        BundleCache.DropExpired(TimeSpan.FromDays(28));
    }

    protected override IEnumerator RegisterManagers(
        ManagerRepository repository,
        IApplicationLifeCycleEvents applicationLifeCycleEvents
    )
    {
        (Repository, LifeCycleEvents) = (repository, applicationLifeCycleEvents);
        repository.Register(applicationLifeCycleEvents, typeof(IApplicationLifeCycleEvents));
        // It lives on through its subscriptions.
        _ = new ViewAnimationAtStackChange((IViewStack)GetBuildResult<IUIViewManager>());

        yield return ShowLoadingViewAndLoad((UIViewManager)GetBuildResult<IUIViewManager>());

        LiveProfilerHooks.LogBootComplete();
    }

    /// <summary>Runs the load behind the loading view, and closes the view once the first screen is pushed.</summary>
    private IEnumerator ShowLoadingViewAndLoad(UIViewManager viewManager)
    {
        var view = viewManager.ShowView<LoadingView>().View;
        // The views start under a black cover; the splash has just gone, and the bar is what comes next.
        viewManager.FrontFill = 0;
        var load = Load = new BootLoad(this);
        yield return view.Load(load.Run(), BootLoad.Steps);
        if (!load.Completed)
        {
            // The fiber driver has reported what the stage threw. Without a first screen there is nothing to complete,
            // so the set-up goes no further: no manager is told that all exist, and the boot is never announced.
            EngineLog.Error($"The game could not start: the load stopped in {load.CurrentStage}.");
            while (true)
                yield return null;
        }
        // What the load made and keeps is moved out of the young generations while the loading view still covers the
        // screen, and the collector is then held off as between two screens.
        MapAreaEngine.HoldCollectorOffAfterLoad();
        view.Close(0);
    }
}
