using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi.Analytics;
using CorvaneModules.Foundation;

namespace CorvaneModules.BriskUi;

/// <summary>How the boot sets the view manager up; the defaults are the game's.</summary>
public sealed record BriskUiInitializationData(
    Func<string, string>? localizationFunction,
    bool recordDebugData = true,
    int actionQueueSize = 10,
    float backQuadAlpha = 0.6f
);

/// <summary>The one view manager, under both of the names by which builders ask for it.</summary>
public sealed record BriskUISystem(IUIViewManager viewManager, IViewPresenter viewPresenter) : ISystem;

/// <summary>Makes the view manager, and has its views reported to analytics.</summary>
public sealed class BriskUISystemBuilder(
    IAnalytics analytics,
    BriskUiInitializationData briskUiInitializationData,
    IAppFocusChangeEvents appFocusChangeEvents
) : SystemBuilder<BriskUISystem>
{
    public override BriskUISystem Build()
    {
        var (localize, recordDebugData, actionQueueSize, backQuadAlpha) = briskUiInitializationData;
        var manager = UIViewManager.CreateInstance(localize, recordDebugData, actionQueueSize, backQuadAlpha);
        var reporters = new ViewReporterFactory(appFocusChangeEvents, new Analytics.Time(), analytics);
        new ViewReporterRepository(manager, reporters).Setup();
        return new BriskUISystem(manager, manager);
    }
}
