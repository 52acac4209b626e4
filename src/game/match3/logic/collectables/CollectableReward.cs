using ECS;

namespace Match3.Logic;

/// <summary>What a piece pays out when it is cleared.</summary>
public sealed class CollectableReward : Component<CollectableReward>
{
    [JsonSerializable("rewardId")]
    public string RewardId { get; set; } = "";

    [JsonSerializable("rewardAmount")]
    public int RewardAmount { get; set; }

    public override void Clone(CollectableReward source)
    {
        RewardId = source.RewardId;
        RewardAmount = source.RewardAmount;
    }
}
