/*
 * Works out a set's position from its name and passes it to the shared tooltip listener, together
 * with the number of sets.
 */
using CorvaneModules.Tooltips;

namespace CorvaneModules.Gacha;

public interface IGachaSystemSetTooltipListener
{
    void OnTooltipShown(string setId);
}

/// <summary>Reports that the bubble of a set's reward was opened: the set's place among all of them, 1-based.</summary>
public sealed class GachaSystemSetTooltipListener(
    IGachaSystemFeatureHandler featureHandler,
    IGachaSystemActivation activation,
    ITooltipListener tooltipListener,
    IGachaSystemFeatureDataProvider featureDataProvider
) : IGachaSystemSetTooltipListener
{
    public const string RewardContext = "Sets";

    public void OnTooltipShown(string setId)
    {
        // Without metadata the list is empty, so the report reads -1 of 0 instead of failing.
        var sets = featureDataProvider.MetaData?.SetList.Sets ?? [];
        // FindIndex counts from 0 and gives -1 for an unknown name: the third of eight sets has
        // index 2 and is reported as 3 of 8, while -1 stays -1.
        var index = sets.FindIndex(set => set.Name == setId);
        tooltipListener.TooltipShown(
            new TooltipShownDTO.Builder(featureHandler.FeatureType, index < 0 ? -1 : index + 1, sets.Count)
                .SetRewardContext(RewardContext)
                .SetFeatureInstanceID(activation.FeatureID)
                .Build()
        );
    }
}
