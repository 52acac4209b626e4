/*
 * Builds the team side of level help and ties its claim views to the map. The system comes first,
 * since the idle views are made from its claim placement; those views are then registered with the
 * idle hook of the map states as they are created. LoadTeamScreens calls this once the chat tab
 * and the team screens exist, and keeps the result for Load.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LevelHelps;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamLevelHelps;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.UserImages;
using CorvaneModules.UserSettings;

namespace Moravel.Booting;

internal sealed partial class Stage15TeamFeatures
{
    /// <summary>
    /// The team side of level help, over the chat's registries and the play of a teammate's level. A claim view that
    /// the garden's rest left owed shows as soon as the garden, or a themed zone, rests free for a view.
    /// </summary>
    private TeamLevelHelpForRurezeSystem LoadTeamLevelHelp(
        TeamChatForRurezeSystem chatTab,
        IOpenTeamViewFlow openTeamViewFlow,
        LevelHelpsSystem levelHelps
    )
    {
        var teams = levelPlay.Teams;
        // Shared by the system and by the LevelHelpBlocker made for it, so both look at the same
        // main levels.
        var mainLevels = storyAndMap.MainLevels.MainLevelsManager;
        var system = new TeamLevelHelpForRurezeSystemBuilder(
            Result<IViewPresenter>(),
            Result<IConfigurationManager>(),
            Result<IConfigurationGetterFactory>(),
            Result<IFeatureManager>(),
            Result<IUserSettings>(),
            shared.MainProgression,
            mainLevels,
            Result<IVisualInventory>(),
            levelHelps.levelPlayer,
            storyAndMap.LevelAttemptsTracker,
            Result<IUserImagesUpdater>(),
            Result<IPlacementRunnableRegistry>(),
            Boot.LifeCycleEvents,
            teams.Core.teamUserAccount,
            teams.Fundamentals.time,
            teams.Fundamentals.teamOperations,
            teams.Core.teamCloud,
            teams.Fundamentals.dialogDisplayer,
            teams.Fundamentals.teamEvents,
            teams.Assets.teamAssetsDownloader,
            chatTab,
            openTeamViewFlow,
            Result<IInventoryManager>(),
            new LevelHelpBlocker(mainLevels),
            mapHooks.GardenRest
        ).Build();
        var idleClaimViews = new LevelHelpIdleClaimViews(
            system.claimPlacement,
            mapHooks.MapIdlePlacements.IsFreeForAView
        );
        // The hook is reached through the state, so the registration is repeated for every state
        // created. An event does not replay: a state created before this subscription would go
        // without the owed claim view.
        storyAndMap.MapSystem.MainMapStateFactory.StateCreated += state =>
            state.MapIdleHook.Register(idleClaimViews.ShowIfIdle);
        // Themed zones register the same idleClaimViews object as the garden, so whatever it keeps
        // is common to both kinds of map.
        mapHooks.ThemedStory.ThemeMapStateFactory.StateCreated += state =>
            state.MapIdleHook.Register(idleClaimViews.ShowIfIdle);
        return system;
    }
}
