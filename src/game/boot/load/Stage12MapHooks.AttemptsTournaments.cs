/*
 * Builds the two attempts tournaments and the client system over them, and returns all three in
 * one record. The bundle factory and a set of game services come first, because both tournament
 * builders take them; the client system takes the Activation of each tournament, so it is built
 * last. Load calls this before LoadThemedStory, which hands the end-of-content tournament's
 * TryToStartLevel to the themed story, so the two calls can't change places.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AttemptsTournament;
using CorvaneModules.BriskUi;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Tooltips;
using CorvaneModules.Tournaments;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserImages;
using CorvaneModules.UserSettings;
using CorvaneModules.VisualTransactions;

namespace Moravel.Booting;

internal sealed partial class Stage12MapHooks
{
    /// <summary>Both attempts tournaments, the end-of-content one first as the feature manager takes them, and the
    /// game's side of their looks, for the level screens' areas of stage 17.</summary>
    public sealed record AttemptsTournaments(
        AttemptsTournamentEOCSystem EndOfContent,
        AttemptsTournamentMPSystem MainProgression,
        AttemptsTournamentClientSystem Client
    )
    {
        /// <summary>Both kinds' rows, in the order that the feature manager takes their handlers.</summary>
        public IReadOnlyList<TournamentKindRow> Kinds => [EndOfContent.Kind, MainProgression.Kind];
    }

    /// <summary>
    /// Reads the results of stages 3, 4, 5 and 7 and creates new systems on every call, so Load
    /// calls it once and passes the one record on to the themed story and to the stage's own
    /// result.
    /// </summary>
    private AttemptsTournaments LoadAttemptsTournaments()
    {
        var levelPlaying = levelPlay.LevelPlaying;
        var mainLevels = storyAndMap.MainLevels.MainLevelsManager;
        // One way into the bundle, which both variants and the game's screens share.
        var bundle = new AttemptsTournamentSystemBuilder(Result<IFeatureManager>()).Build().AssetBundleModelFactory;
        // Both tournament builders get this same instance, so the two variants work over one set
        // of play flow events, uncompleted attempts, reward flows and bundle factory. A service
        // added here reaches both of them; what a single variant needs goes to its own builder
        // instead, as the chapters and the quit consequences do below.
        var game = new AttemptsTournamentBootServices(
            Result<IConfigurationManager>(),
            Result<IFeatureManager>(),
            Result<IUserSettings>(),
            mainLevels,
            levelPlay.PlayFlowEvents,
            levelPlaying.PlayFlowContextGetter,
            levelPlaying.UncompletedLevelAttempts,
            Result<IRequestFactory>(),
            Result<IAccount>(),
            Result<IAnalytics>(),
            Result<IInventoryManager>(),
            Result<IPlacementRunnableRegistry>(),
            Result<IButtonAreaModel>(),
            Result<IUIViewManager>(),
            Result<IFlowStack>(),
            storyAndMap.MainLevels.LevelCompletedSequenceFactory,
            Result<IUserImagesUpdater>(),
            Result<ITooltipListener>(),
            shared.GiftRewardFlows,
            new InventoryTransactionFactory(Result<IInventoryManager>(), Result<IVisualInventory>()),
            profileViews.ProfileViews.ProfileCreationTutorialRunner,
            bundle
        );
        // Takes the chapters, the level database for MapIdentifier.Main and the play flow factory
        // on top of the common services. The level database collection is read from
        // ManagerRepository, not through Result like the other services, so it has to be available
        // there by the time this stage runs.
        var endOfContent = new AttemptsTournamentEOCSystemBuilder(
            game,
            storyAndMap.Release.AvailableChapters,
            new LevelDatabaseGetter(ManagerRepository.Get<ILevelDatabaseCollection>(), MapIdentifier.Main),
            levelPlaying.PlayFlowFactory,
            Result<IFullScreenManager>(),
            shared.MenuTutorials.Engine
        ).Build();
        var mainProgression = new AttemptsTournamentMPSystemBuilder(
            game,
            levelPlay.PlayLevel.QuitConsequencesController,
            Result<IVisualInventory>()
        ).Build();
        // Has to follow both builds, since it reads the Activation of each finished tournament. It
        // also takes the bundle factory that the variants already hold through the game services.
        var client = new AttemptsTournamentClientSystemBuilder(
            bundle,
            endOfContent.Activation,
            mainProgression.Activation
        ).Build();
        return new(endOfContent, mainProgression, client);
    }
}
