/*
 * Assembles the survey feature by hand, from assets and configuration to the runnable that the
 * placements call. Build creates the shared parts first and passes them on: the activation gets
 * the handler and the configuration, the controllers get the views, texts and rewards. Registering
 * the runnable is the step that connects all this to the game, and only the handler is returned.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.UserSettings;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.Surveys;

/// <summary>
/// Surveys scheduled as features of their own: the handler, the activation, the pages' views and widgets, and the
/// step at the map's rest that runs one.
/// </summary>
public sealed class SurveysSystemBuilder(
    IFeatureManager featureManager,
    IUserSettings userSettings,
    IPlacementRunnableRegistry placementRunnableRegistry,
    IConfigurationManager configurationManager,
    IAnalytics analytics,
    ISurveyLocalizationProvider localizationProvider,
    IInventoryManager inventoryManager,
    IVisualInventory visualInventory,
    IRewardFlowFactory rewardFlowFactory,
    IMainLevels mainLevels
) : SystemBuilder<SurveysSystem>
{
    public override SurveysSystem Build()
    {
        // One asset model feeds the widget factory, the controllers and both view factories.
        var assetModel = new CorvaneModules.Surveys.Assets.AssetModel();
        var widgetFactory = new Kelvarn.Surveys.SurveyWidgetFactory(assetModel.GetSurveyWidgetDatabase());
        var configGetter = new ConfigGetter<SurveyConfig>(configurationManager);
        var handler = new SurveyFeatureHandler(userSettings, featureManager);
        // Takes the same handler instance that the system returns, so the activation and the
        // handler's outside users share one object.
        var activation = new SurveyActivation(featureManager, handler, configGetter, mainLevels);
        var controllers = new ControllersFactory(
            assetModel,
            widgetFactory,
            new LocalizedStringGetter(localizationProvider),
            rewardFlowFactory,
            new InventoryTransactionFactory(inventoryManager, visualInventory),
            new SurveyQuestionViewFactory(assetModel),
            new SurveyPageViewFactory(assetModel)
        );
        var reporter = new SurveyResultAnalyticsReporter(new SurveyResultEventFactory(), analytics);
        // Comes last because the runnable needs the finished activation, controllers and reporter.
        // It also receives the widget factory that the controllers use, so both draw on the same
        // widget database.
        placementRunnableRegistry.RegisterRunnable(
            new SurveyPlacementRunnable(activation, controllers, reporter, new SurveyResultFactory(), widgetFactory)
        );
        return new SurveysSystem(handler);
    }
}
