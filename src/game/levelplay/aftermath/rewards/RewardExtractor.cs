using Code.GameUI;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameItems;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.GameCore.AftermathForRureze;

/// <summary>Hands back what a level let the player collect on the board.</summary>
public interface IRewardExtractor<T>
{
    List<T> ExtractRewards();
}

/// <summary>Follows the attempts of every play flow and reads the coins collected on the board of the last one.</summary>
public sealed class RewardExtractor : IRewardExtractor<ItemAmount>, IRewardExtractor<GameItem>
{
    private List<LevelReward> rewardsCollected = [];
    private IPlayLevelImplementation? playLevelImplementation;

    public RewardExtractor(IPlayFlowEvents playFlowEvents) =>
        playFlowEvents.PlayFlowCreated += flow => flow.LevelStartedHook.Register(RememberPlayLevel);

    List<ItemAmount> IRewardExtractor<ItemAmount>.ExtractRewards()
    {
        ReadRewards();
        return
        [
            .. rewardsCollected
                .Where(reward => reward.Type == InventoryItem.Coin)
                .Select(reward => new ItemAmount(InventoryItem.Coin, reward.Amount)),
        ];
    }

    List<GameItem> IRewardExtractor<GameItem>.ExtractRewards() => [];

    private IEnumerator? RememberPlayLevel(ILevelAttempt attempt)
    {
        playLevelImplementation = (IPlayLevelImplementation?)attempt.GameImplementation;
        return null;
    }

    private void ReadRewards()
    {
        rewardsCollected = [];
        if (playLevelImplementation?.Board is GameBoard board)
            rewardsCollected = board.ExtractLevelRewards();
    }
}
