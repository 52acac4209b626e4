using CorvaneModules.GameCore.AftermathForRureze;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using Moravel.Aftermath;
using Moravel.Pending;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    private CoinAftermathRules coinAftermathRules = null!;

    /// <summary>For the tournament goals, level help and the endgame tournament, which play aftermaths of their own.</summary>
    private CoinsAftermathFactory coinsAftermathFactory = null!;

    /// <summary>For the piggy bank, level help and the tournament progress visual.</summary>
    private IAftermathRunner aftermathRunner = null!;

    /// <summary>For the placements' view limit test, which keeps the piggy bank's popups apart.</summary>
    private PendingPiggyBank piggyBank = null!;

    /// <summary>Stage 11: what follows a won level.</summary>
    private void LoadAftermath()
    {
        var visualInventory = Result<IVisualInventory>();
        coinAftermathRules = new CoinAftermathRules();
        coinsAftermathFactory = new CoinsAftermathFactory(coinAftermathRules, visualInventory);
        var featuredWidgets = new PendingAdsRewardWidgetControllerFactory(); // >> AdsRewardWidgetControllerFactory(visualInventory)
        var rewardExtractor = new RewardExtractor(playFlowEvents);
        aftermathRunner = AftermathSystemBuilder.Build(
            playFlowEvents,
            mainLevels.LevelCompletedSequenceFactory,
            Result<IUIController>(),
            visualInventory,
            coinsAftermathFactory,
            featuredWidgets,
            coinAftermathRules,
            rewardExtractor,
            Result<IInventoryManager>()
        );

        piggyBank = new PendingPiggyBank(); // >> PiggyBankSystemBuilder, with its piggyBank and contentClaimer
        // >> level rush and sprint, the leagues and tournaments, hot streak
    }
}
