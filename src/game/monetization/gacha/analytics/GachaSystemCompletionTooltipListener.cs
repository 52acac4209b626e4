using CorvaneModules.Tooltips;

namespace CorvaneModules.Gacha;

public interface IGachaSystemCompletionTooltipListener
{
    void OnTooltipShown(GachaCompletionRewardType rewardType);
}

/// <summary>Reports that the bubble of the collection's prize was opened, with what kind of prize it names.</summary>
public sealed class GachaSystemCompletionTooltipListener(
    ITooltipListener tooltipListener,
    IGachaSystemFeatureHandler featureHandler,
    IGachaSystemActivation activation
) : IGachaSystemCompletionTooltipListener
{
    public void OnTooltipShown(GachaCompletionRewardType rewardType) =>
        tooltipListener.TooltipShown(
            new TooltipShownDTO.Builder(featureHandler.FeatureType, 1, 1)
                .SetRewardContext(rewardType.ToString())
                .SetFeatureInstanceID(activation.FeatureID)
                .Build()
        );
}
