using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.ChapterRating;

/// <summary>What chapter rating offers: its feature handler for the manager and the flows that ask for a rating.</summary>
public sealed record ChapterRatingSystem(IChapterRatingFeatureHandler FeatureHandler, IFlowFactory FlowFactory)
    : ISystem;

/// <summary>Builds chapter rating over the feature manager, the configuration, the view presenter and analytics.</summary>
public sealed class ChapterRatingSystemBuilder(
    IFeatureManager featureManager,
    IConfigurationGetterFactory configurationGetterFactory,
    IViewPresenter viewPresenter,
    IAnalytics analytics
) : SystemBuilder<ChapterRatingSystem>
{
    public override ChapterRatingSystem Build()
    {
        var assets = new Assets.AssetModel();
        var config = configurationGetterFactory.GetConfiguration<ChapterRatingConfig>();
        var handler = new ChapterRatingFeatureHandler(featureManager);
        var activation = new ChapterRatingActivation(featureManager, handler, config);
        var widgets = new ViewControllers.RateResultWidgetController();
        var controllers = new ControllerFactory(assets, viewPresenter, widgets);
        var reporter = new ChapterRatingAnalyticsReporter(new ChapterRatingEventFactory(), analytics);
        var flows = new FlowFactory(controllers, activation, reporter, new ChapterRatingChecker());
        return new(handler, flows);
    }
}
