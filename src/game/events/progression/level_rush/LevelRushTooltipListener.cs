using CorvaneModules.FeatureManager;
using CorvaneModules.Tooltips;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>Hears of the reward tooltips that the meter opens.</summary>
public interface ILevelRushTooltipListener
{
    void TooltipShown(int index);
}

/// <summary>Reports an opened reward tooltip: which reward, counted from 1, of how many.</summary>
public sealed class LevelRushTooltipListener(
    ILevelRushCommonFeatureHandler featureHandler,
    IFeatureActivation activation,
    ILevelRushProgression progression,
    ITooltipListener tooltipListener
) : ILevelRushTooltipListener
{
    public void TooltipShown(int index) =>
        tooltipListener.TooltipShown(
            new TooltipShownDTO.Builder(featureHandler.FeatureType, index + 1, progression.GetAllRewards().Count)
                .SetFeatureInstanceID(activation.FeatureID)
                .Build()
        );
}
