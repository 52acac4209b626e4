/*
 * Builds one row for each league and gathers the rows in a Leagues record, whose order decides the
 * order of the handlers. The collection, endgame and one-life leagues come first, then the further
 * leagues that follow the collection league's rules. They share one goal factory; the collection
 * and one-life builders also share a bundle of services, while the endgame builder takes its
 * services one by one. Later code reaches a league through the record, by its type or through the
 * ordered handlers.
 */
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
    /// <summary>The leagues' rows, over one shared goal factory, in the order that the feature manager takes their
    /// handlers; a new league's row goes after the others. Their handlers are registered with the others in stage 17.</summary>
    public sealed record Leagues(IReadOnlyList<TournamentKindRow> Kinds)
    {
        /// <summary>The leagues' handlers in their rows' order, with the chapter rating's, which the feature manager
        /// takes right after the collection league's.</summary>
        public IEnumerable<IFeatureTypeHandler> HandlersWith(IFeatureTypeHandler chapterRating) =>
            TournamentKindRow.HandlersWith(Kinds, CollectionLeagueFeatureHandler.Type, chapterRating);

        /// <summary>The system of the league that is a <typeparamref name="T"/>.</summary>
        public T System<T>() =>
            (T)(TournamentKindRow.Of<T>(Kinds) ?? throw new InvalidOperationException(typeof(T).Name)).System;
    }

    /// <summary>
    /// Takes the coins factory for the shared goal factory and the endgame league, and the
    /// aftermath runner for the endgame league alone. Asking the returned record for a system type
    /// that has no row throws InvalidOperationException with the type's name, so a missing league
    /// shows at the request and not here.
    /// </summary>
    private Leagues LoadLeagues(CoinsAftermathFactory coinsAftermathFactory, IAftermathRunner aftermathRunner)
    {
        // One factory for the leagues: it goes into the shared services below and directly into
        // the endgame builder. Making another for a new league would break the sharing that the
        // record promises.
        var goalFactory = new TournamentLevelGoalFactory(coinsAftermathFactory);
        // The services that the collection-type leagues and the one-life league have in common.
        // The endgame builder doesn't take this object, so a service changed here has to be
        // changed in its own argument list too if it should apply there.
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
        // Created once, outside the local function, so the collection league and the further
        // leagues of its rules get the same owners object. Inside the function, each league would
        // have its own.
        var owners = new CollectionLeagueOwners();
        // Builds the row for one kind. Each call makes a new builder and context checker but
        // reuses the services and owners from above. It runs once for the collection league and
        // once for each further kind, in the order of CollectionLeagueKind.Further. With two
        // further kinds, for example, it runs three times and the final list has five rows:
        // collection, endgame, one life, then the two; with none, the list has three.
        TournamentKindRow Collection(CollectionLeagueKind kind) =>
            new CollectionLeagueSystemBuilder(
                game,
                new CollectionLeagueContextChecker(levelPlay.LevelPlaying.PlayFlowContextGetter),
                profileViews.ProfileViews.ProfileCreationTutorialRunner
            )
            {
                Kind = kind,
                Owners = owners,
            }.BuildKind();
        var collection = Collection(CollectionLeagueKind.Collection);
        // Unlike the other leagues, this one also takes the aftermath runner, the coins factory,
        // the level databases and the available chapters from stage 7's release system.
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
        ).BuildKind();
        // Uses the shared services but its own context checker, and takes the uncompleted level
        // attempts as well. It stands third in the list, ahead of the further leagues.
        var oneLife = new OneLifeLeagueSystemBuilder(
            game,
            new OneLifeLeagueContextChecker(levelPlay.LevelPlaying.PlayFlowContextGetter),
            levelPlay.LevelPlaying.UncompletedLevelAttempts,
            profileViews.ProfileViews.ProfileCreationTutorialRunner
        ).BuildKind();
        // The further leagues of the collection league's rules are their rows alone.
        return new([collection, endgame, oneLife, .. CollectionLeagueKind.Further.Select(Collection)]);
    }
}
