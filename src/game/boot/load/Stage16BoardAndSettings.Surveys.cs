using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.Surveys;
using CorvaneModules.UserSettings;

namespace Moravel.Booting;

internal sealed partial class Stage16BoardAndSettings
{
    /// <summary>Surveys: their step at the map's rest, and the handler that stage 17 gives the feature manager.</summary>
    private SurveysSystem LoadSurveys() =>
        new SurveysSystemBuilder(
            Result<IFeatureManager>(),
            Result<IUserSettings>(),
            Result<IPlacementRunnableRegistry>(),
            Result<IConfigurationManager>(),
            Result<IAnalytics>(),
            new Moravel.Surveys.Localization.SurveyLocalizationProvider(),
            Result<Corvane.IInventoryManager>(),
            Result<IVisualInventory>(),
            shared.BasicRewardFlows,
            storyAndMap.MainLevels.MainLevelsManager
        ).Build();
}
