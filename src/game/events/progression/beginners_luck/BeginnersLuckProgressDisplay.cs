/*
 * Stands between the level screens and the Extension that draws the panel. Initialize keeps the
 * progress figures and hands the opening state on; AnimateProgress later plays the kept figures,
 * so it takes no arguments and must come after Initialize. Without an Extension nothing is drawn
 * and the enumerators end at once, so callers can wait on them either way.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.MainLevels;

namespace CorvaneModules.BeginnersLuck;

/// <summary>The beginners luck panel of the level screens: the tier's bar, its chest, and the padlock of a level lost before.</summary>
public interface IBeginnersLuckProgressDisplay : IProgressDisplay
{
    void AnimationTargetHit();

    IEnumerator ShowTokenCanBeEarned();
}

/// <inheritdoc cref="IBeginnersLuckProgressDisplay"/>
public sealed class BeginnersLuckProgressDisplay
    : ExtensibleVisual<BeginnersLuckProgressDisplay.IExtension>,
        IBeginnersLuckProgressDisplay
{
    /// <summary>
    /// These three are kept by Initialize for AnimateProgress and are zero before it.
    /// </summary>
    private int startProgress;
    private int endProgress;
    private int medalsNeededForReward;

    /// <summary>The game's panel.</summary>
    public interface IExtension
    {
        IEnumerator AnimateProgress(int startProgress, int endProgress, int medalsNeededForReward);

        void Initialize(
            int startProgress,
            int tier,
            int medalsNeededForReward,
            List<ItemAmount> rewardItems,
            IInventoryManager inventoryManager,
            bool canEarnForLastLevelStarted,
            bool completedLastLevel,
            IBeginnersLuckTooltipListener tooltipListener
        );

        void AnimationTargetHit();

        IEnumerator ShowTokenCanBeEarned();
    }

    public void Initialize(
        int startProgress,
        int endProgress,
        int medalsNeededForReward,
        int tier,
        IInventoryManager inventoryManager,
        List<ItemAmount> rewardItems,
        bool canEarnForLastLevelStarted,
        bool completedLastLevel,
        IBeginnersLuckTooltipListener tooltipListener
    )
    {
        (this.startProgress, this.endProgress, this.medalsNeededForReward) = (
            startProgress,
            endProgress,
            medalsNeededForReward
        );
        // The end figure is not handed over here: the panel opens at startProgress and learns
        // where to go only from AnimateProgress.
        Extension?.Initialize(
            startProgress,
            tier,
            medalsNeededForReward,
            rewardItems,
            inventoryManager,
            canEarnForLastLevelStarted,
            completedLastLevel,
            tooltipListener
        );
    }

    /// <summary>
    /// As an iterator it reads the kept figures when it is first advanced, not when it is called,
    /// so an Initialize in between changes what is played.
    /// </summary>
    public IEnumerator AnimateProgress()
    {
        if (Extension is { } extension)
            yield return extension.AnimateProgress(startProgress, endProgress, medalsNeededForReward);
    }

    public void AnimationTargetHit() => Extension?.AnimationTargetHit();

    public IEnumerator ShowTokenCanBeEarned()
    {
        if (Extension is { } extension)
            yield return extension.ShowTokenCanBeEarned();
    }
}
