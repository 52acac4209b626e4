namespace CorvaneModules.Tooltips;

/// <summary>Hears of the reward tooltips that the player opens.</summary>
public interface ITooltipListener
{
    void TooltipShown(TooltipShownDTO tooltip);
}

/// <summary>The names of the second reward track of features that have two.</summary>
public static class TooltipListenerConstants
{
    public const string SUB_FEATURE_REGULAR = "Regular";
    public const string SUB_FEATURE_GROUP_GOALS = "GroupGoals";
}

/// <summary>One shown reward tooltip: whose, which reward, how many chests the feature has, and of what kind.</summary>
public sealed class TooltipShownDTO
{
    public string? FeatureInstanceID { get; set; }
    public string FeatureType { get; set; } = "";
    public string? SubFeatureName { get; set; }
    public int RewardID { get; set; }
    public int RewardQuantity { get; set; }
    public string? RewardContext { get; set; }

    /// <summary>Builds the record from its three required values; the others stay unset unless given.</summary>
    public sealed class Builder(string featureType, int rewardID, int rewardQuantity)
    {
        private readonly TooltipShownDTO tooltipShownDTO = new()
        {
            FeatureType = featureType,
            RewardID = rewardID,
            RewardQuantity = rewardQuantity,
        };

        public Builder SetFeatureInstanceID(string featureInstanceID)
        {
            tooltipShownDTO.FeatureInstanceID = featureInstanceID;
            return this;
        }

        public Builder SetSubFeatureName(string subFeatureName)
        {
            tooltipShownDTO.SubFeatureName = subFeatureName;
            return this;
        }

        public Builder SetRewardContext(string rewardContext)
        {
            tooltipShownDTO.RewardContext = rewardContext;
            return this;
        }

        public TooltipShownDTO Build() => tooltipShownDTO;
    }
}
