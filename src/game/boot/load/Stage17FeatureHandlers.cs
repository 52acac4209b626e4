using Code.GameUI;
using CorvaneModules.AppStoreLauncher;
using CorvaneModules.ChapterRating;
using CorvaneModules.DynamicContentAreas;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.EndOfContentForRureze;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LiveVersion;
using CorvaneModules.LiveVersionManagerForPlacements;
using CorvaneModules.NotificationsPrompt;
using CorvaneModules.Placements;
using CorvaneModules.PushNotifications;
using CorvaneModules.SocialConfiguration;
using CorvaneModules.SystemInformation;
using Moravel.LevelPlay;
using EndOfContentAssets = CorvaneModules.GameCore.EndOfContentForRureze.AssetModel;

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

        var liveVersion = LiveVersionSystemBuilder.Build(
            Result<IConfigurationManager>(),
            mainLevels.MainLevelsManager,
            Result<IStoreLauncher>(),
            Result<ISystemInfo>()
        );
        LiveVersionForPlacementsSystemBuilder.Build(
            liveVersion.LiveVersionManager,
            liveVersion.AssetModel,
            Result<IPlacementRunnableRegistry>(),
            Result<ApplicationLifeCycleEvents>()
        );
        LoadEndOfContent(liveVersion.LiveVersionManager);

        var contentAreas = DynamicContentAreasSystemBuilder.Build();
        // >> ContentAreaSelectorBuilder
        LevelBackgroundSelectorBuilder.BuildLevelBackgroundSelector(contentAreas);
        GameBoardLogoSelectorBuilder.BuildGameBoardSelector(Result<IConfigurationManager>(), contentAreas);

        // >> UserSettingsBackupSystemBuilder (ready; needs IMainLevels)
    }

    /// <summary>The views after the last level and the last story task, and the timer widget that game screens carry.</summary>
    private void LoadEndOfContent(ILiveVersionManager liveVersionManager)
    {
        var notifications = new AskForNotifications(Result<IPushNotification>());
        var socialConfig = Result<IConfigurationGetterFactory>().GetConfiguration<SocialConfig>();
        _ = new EndOfContentWidgetLifecycleHandler(
            liveVersionManager,
            new EndOfContentAssets(),
            notifications,
            socialConfig
        );
        _ = new EndOfContentSystemBuilder(
            mainLevels.MainLevelsManager,
            liveVersionManager,
            Result<IUIController>(),
            notifications,
            socialConfig,
            LocationHub.BrowseTasksFactory
        ).Build();
    }
}
