using CorvaneModules.AppCenterCrashes;
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameCore.ViewStackAnimation;
using CorvaneModules.LiveProfiling;
using CorvaneModules.Localization;
using CorvaneModules.ManagedAssetBundles;
using CorvaneModules.Prerequisites;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Requests;
using CorvaneModules.RuntimeConsole;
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

    protected override void InitializeCrashReporter() => AppCenterCrashesSystemBuilder.ConstructCrashReporter();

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

        // >> ShowLoadingViewAndLoad in place of the next line
        yield return new BootLoad(this).Run();

        LiveProfilerHooks.LogBootComplete();
    }
}
