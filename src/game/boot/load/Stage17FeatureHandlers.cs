using Code.GameUI;
using Corvane;
using CorvaneModules.ChapterRating;
using CorvaneModules.DynamicContentAreas;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.SystemInformation;
using CorvaneModules.TimeTracking;
using CorvaneModules.UserSettings;
using CorvaneModules.UserSettingsBackup;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>The handlers of the game's feature modules; their stages add them, and stage 17 registers them all at once.</summary>
    private readonly List<IFeatureTypeHandler> featureHandlers = [];

    /// <summary>Stage 17: scheduled features, content areas and the settings backup.</summary>
    private void LoadFeatureHandlers()
    {
        featureHandlers.Add(Result<IChapterRatingFeatureHandler>());
        _ = new ChapterRatingFlowStarter(LocationHub.BrowseTasksFactory, Result<IFlowFactory>());
        Result<IFeatureManager>().RegisterFeatureHandlers(featureHandlers);

        var contentAreas = DynamicContentAreasSystemBuilder.Build();
        ContentAreaSelectorBuilder.Build(
            contentAreas,
            playFlowEvents,
            Story.StorylineProgressionCollection.GetMainStorylineProgression
        );
        LevelBackgroundSelectorBuilder.BuildLevelBackgroundSelector(contentAreas);
        GameBoardLogoSelectorBuilder.BuildGameBoardSelector(Result<IConfigurationManager>(), contentAreas);

        new UserSettingsBackupSystemBuilder(
            Result<ConstantsProvider>(),
            Result<ISystemInfo>(),
            Result<IUserSettings>(),
            Result<IConfigurationGetterFactory>(),
            mainLevels.MainLevelsManager,
            Result<ITimeTracker>(),
            Result<ApplicationLifeCycleEvents>()
        ).Build();
    }
}
