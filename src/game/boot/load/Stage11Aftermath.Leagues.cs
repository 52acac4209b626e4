using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AssetBundles.Availability;
using CorvaneModules.BriskUi;
using CorvaneModules.CollectionLeague;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.EndgameTournament;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.AftermathForRureze;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.OneLifeLeague;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Tooltips;
using CorvaneModules.Tournaments;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserImages;
using CorvaneModules.UserSettings;
using Moravel.Aftermath;

namespace Moravel.Booting;

internal sealed partial class Stage11Aftermath
{
    /// <summary>The leagues, over one shared goal factory; their handlers are registered with the others in stage 17.</summary>
    public sealed record Leagues(
        ICollectionLeagueSystem Collection,
        ICollectionLeagueContextChecker CollectionContextChecker,
        EndgameTournamentSystem Endgame,
        IOneLifeLeagueSystem OneLife,
        IOneLifeLeagueContextChecker OneLifeContextChecker
    );

    private Leagues LoadLeagues(CoinsAftermathFactory coinsAftermathFactory, IAftermathRunner aftermathRunner)
    {
        var goalFactory = new TournamentLevelGoalFactory(coinsAftermathFactory);
        var game = new LeagueBootServices(
            Result<IFeatureManager>(),
            levelPlay.PlayFlowEvents,
            storyAndMap.MainLevels.MainLevelsManager,
            Result<IPlacementRunnableRegistry>(),
            Result<IUserSettings>(),
            Result<IConfigurationManager>(),
            levelPlay.PlayLevel.QuitConsequencesController,
            Result<IUIViewManager>(),
            Result<IButtonAreaModel>(),
            Result<IVisualInventory>(),
            goalFactory,
            new TournamentTextProvider(),
            Result<IAnalytics>(),
            Result<IRequestFactory>(),
            Result<IAccount>(),
            ButtonAreaCategory.MapLeft,
            Result<IUserImagesUpdater>(),
            Result<IInventoryManager>(),
            sharedFactories.GiftRewardFlows,
            Result<ITooltipListener>()
        );
        var collectionContextChecker = new CollectionLeagueContextChecker(levelPlay.LevelPlaying.PlayFlowContextGetter);
        var collection = new CollectionLeagueSystemBuilder(
            game,
            collectionContextChecker,
            profileViews.ProfileViews.ProfileCreationTutorialRunner
        ).Build();
        var endgame = new EndgameTournamentSystemBuilder(
            Result<IFeatureManager>(),
            levelPlay.LevelPlaying.PlayFlowFactory,
            levelPlay.PlayFlowEvents,
            Result<IFlowStack>(),
            storyAndMap.MainLevels.MainLevelsManager,
            Result<IPlacementRunnableRegistry>(),
            Result<IUserSettings>(),
            Result<IConfigurationManager>(),
            levelPlay.PlayLevel.QuitConsequencesController,
            Result<IUIViewManager>(),
            Result<IButtonAreaModel>(),
            Result<IVisualInventory>(),
            goalFactory,
            Result<IUserImagesUpdater>(),
            ManagerRepository.Get<ILevelDatabaseCollection>(),
            aftermathRunner,
            coinsAftermathFactory,
            Result<IAnalytics>(),
            new TournamentTextProvider(),
            Result<IRequestFactory>(),
            Result<IAccount>(),
            levelPlay.LevelPlaying.UncompletedLevelAttempts,
            ButtonAreaCategory.MapLeft,
            Result<IInventoryManager>(),
            sharedFactories.GiftRewardFlows,
            storyAndMap.Release.AvailableChapters,
            Result<CorvaneModules.ViewTutorials.ITutorialConditionRegistry>(),
            Result<IAvailableAssetBundleHandler>()
        ).Build();
        var oneLifeContextChecker = new OneLifeLeagueContextChecker(levelPlay.LevelPlaying.PlayFlowContextGetter);
        var oneLife = new OneLifeLeagueSystemBuilder(
            game,
            oneLifeContextChecker,
            levelPlay.LevelPlaying.UncompletedLevelAttempts,
            profileViews.ProfileViews.ProfileCreationTutorialRunner
        ).Build();
        return new(collection, collectionContextChecker, endgame, oneLife, oneLifeContextChecker);
    }
}
