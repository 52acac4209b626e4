using System.Globalization;
using CorvaneModules.Bootstrapping;

namespace CorvaneModules.Foundation;

/// <summary>The entry point: shows the splash, builds every module, and hands over to the game's own load.</summary>
public abstract class BootBase : Component, IBootstrapper
{
    [Authored]
    private Color splashScreenBackgroundColor = Color.Black;

    private BuildResults buildResults = [];
    private ManagerRepository repository = null!;
    private AutomaticBootstrapper automaticBootstrapper = null!;

    public static ConstantsProvider GetConstantsProvider() => ConstantsProvider.FromMarkedTypes();

    public IEnumerable<object> GetDefaultObjects() => [GetConstantsProvider(), new ApplicationLifeCycleEvents()];

    public abstract IEnumerable<object> GetInitializationObjects();

    public abstract IEnumerable<Type> GetTypesToBoot();

    public T GetBuildResult<T>() => buildResults.GetBuildResult<T>();

    public object? GetBuildResult(Type type) => buildResults.GetBuildResult(type);

    public void RegisterInRepository<T>() => buildResults.RegisterInRepository<T>(repository);

    protected override void OnCreate()
    {
        InitializeCrashReporter();
        SetInvariantCulture();
        FiberCtrl.Pool.Run(AndroidSplash.Create(splashScreenBackgroundColor).Show(PreSetup), stepOneTime: true);
        FiberCtrl.Pool.Run(PrepareAfterTheSplashShows(), stepOneTime: false);
    }

    /// <summary>Starts on other threads what the views after the splash need, while the splash and the set-up run.</summary>
    protected virtual void PrepareFirstViews() { }

    // In a frame in which the splash only waits, so that the splash itself shows as soon as it can.
    private IEnumerator PrepareAfterTheSplashShows()
    {
        yield return null;
        PrepareFirstViews();
    }

    /// <summary>Starts watching for crashes, before anything else can have one.</summary>
    protected abstract void InitializeCrashReporter();

    protected virtual IEnumerator Setup()
    {
        SetupAutomaticBootstrapper();
        SetApplicationProperties();
        SetMainThreadIdForJson();
        CorvaneModules.FeatureManager.FeatureManager.ResetInstance();
        buildResults = ExecuteBootstrapper();
        // The frame that builds every module ends under the splash, which is there for it; the loading view comes next.
        yield return null;

        var lifeCycleEvents = GetBuildResult<ApplicationLifeCycleEvents>();
        repository = new ManagerRepository();
        yield return RegisterManagers(repository, lifeCycleEvents);

        repository.SetupManagers();
        CodeWarmer.FramesShown();
        BootCompleted();
        NotifyCompleted(lifeCycleEvents);
    }

    protected virtual void SetApplicationProperties()
    {
        Application.TargetFrameRate = Application.DefaultFrameRate;
        Application.KeepScreenAwake = true;
    }

    protected virtual void OnBootProgress(float progress) { }

    protected abstract IEnumerator RegisterManagers(
        ManagerRepository repository,
        IApplicationLifeCycleEvents applicationLifeCycleEvents
    );

    protected virtual void BootCompleted() { }

    /// <summary>So that numbers and dates are written and read alike on every device.</summary>
    private static void SetInvariantCulture() =>
        CultureInfo.CurrentCulture =
            CultureInfo.DefaultThreadCurrentCulture =
            CultureInfo.DefaultThreadCurrentUICulture =
                CultureInfo.InvariantCulture;

    private void PreSetup() => FiberCtrl.Pool.Run(Setup(), stepOneTime: false);

    /// <summary>Gathers the builders and the objects that they may take, in the order that decides ties.</summary>
    private void SetupAutomaticBootstrapper()
    {
        automaticBootstrapper = new AutomaticBootstrapper(new SystemBuilderRepository([.. GetTypesToBoot()]));
        automaticBootstrapper.AddBuildResults([.. GetDefaultObjects(), .. GetInitializationObjects()]);
    }

    /// <summary>The codec keeps its shared text buffers for this thread.</summary>
    private static void SetMainThreadIdForJson() => JsonSerializer.SetMainThreadId(Environment.CurrentManagedThreadId);

    private static void NotifyCompleted(ApplicationLifeCycleEvents lifeCycleEvents) =>
        lifeCycleEvents.BootWasCompleted();

    private BuildResults ExecuteBootstrapper() => automaticBootstrapper.Boot(OnBootProgress);
}
