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
    }
}
