using CorvaneModules.GameCore.AdsForRureze;
using CorvaneModules.GameCore.AftermathForRureze;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PiggyBankRureze;
using CorvaneModules.RurezeGame.HotStreakRureze;
using Moravel.Aftermath;

namespace Moravel.Booting;

/// <summary>Stage 11: what follows a won level, and the live events that hook into level play.</summary>
internal sealed partial class Stage11Aftermath(
    Boot boot,
    Stage03SharedFactories.Built sharedFactories,
    Stage04ProfileViews.Built profileViews,
    Stage05LevelPlay.Built levelPlay,
    Stage07StoryAndMap.Built storyAndMap
) : BootStage(boot)
{
    /// <param name="CoinsAftermathFactory">For the tournament goals, level help and the endgame tournament, which play aftermaths of their own.</param>
    /// <param name="AftermathRunner">For the piggy bank, level help and the tournament progress visual.</param>
    /// <param name="PiggyBank">For the placements' view limit test, which keeps the piggy bank's popups apart, and the user support.</param>
    /// <param name="LevelRushes">Every race by its row: their handlers and activations, and their context checker (17).</param>
    /// <param name="HotStreak">Its feature handler and reward controller, and its activation for the level start view (17).</param>
    /// <param name="HotStreakContextChecker">Whether the level being played counts for the streak, for the level start view (17).</param>
    /// <param name="Leagues">Their feature handlers and the one-life league's level-complete runner (17).</param>
    /// <param name="AdsRewardWidgets">The coin doubling box's factory, which takes its claimer once the ads and the map exist (21).</param>
    public sealed record Built(
        CoinsAftermathFactory CoinsAftermathFactory,
        IAftermathRunner AftermathRunner,
        PiggyBankSystem PiggyBank,
        LevelRushes LevelRushes,
        IHotStreakRurezeSystem HotStreak,
        IHotStreakContextChecker HotStreakContextChecker,
        Leagues Leagues,
        AdsRewardWidgetControllerFactory AdsRewardWidgets
    );

    public Built Load()
    {
        var visualInventory = Result<IVisualInventory>();
        var coinAftermathRules = new CoinAftermathRules();
        var coinsAftermathFactory = new CoinsAftermathFactory(coinAftermathRules, visualInventory);
        var featuredWidgets = LoadAdsRewardWidgets();
        var rewardExtractor = new RewardExtractor(levelPlay.PlayFlowEvents);
        var aftermathRunner = new AftermathSystemBuilder(
            levelPlay.PlayFlowEvents,
            storyAndMap.MainLevels.LevelCompletedSequenceFactory,
            Result<IUIController>(),
            visualInventory,
            coinsAftermathFactory,
            featuredWidgets,
            coinAftermathRules,
            rewardExtractor,
            Result<IInventoryManager>()
        )
            .Build()
            .Runner;

        var piggyBank = LoadPiggyBank(aftermathRunner);
        var levelRushes = LoadLevelRushes();
        var leagues = LoadLeagues(coinsAftermathFactory, aftermathRunner);
        LoadTournamentVisuals(aftermathRunner, leagues);
        var (hotStreak, hotStreakContextChecker) = LoadHotStreak();
        return new(
            coinsAftermathFactory,
            aftermathRunner,
            piggyBank,
            levelRushes,
            hotStreak,
            hotStreakContextChecker,
            leagues,
            featuredWidgets
        );
    }
}
