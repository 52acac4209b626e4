/*
 * Picks the final day's look from its state and two flags. Each case hands an animation to the
 * base class's Look, with a bone and label scale wherever the number stays visible. The guards on
 * the cases matter, because a state whose guard fails drops to the default look.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.LevelCalendar;
using Orvelind.Engine.Animation;

namespace Moravel.LevelCalendar.Valentines;

/// <summary>The last day of the board, with a look of its own in every state.</summary>
[Authored]
public sealed class ValentinesDayFinal : ValentinesDayState
{
    private UIFontStyle? lockedStyle = null;

    [SkeletonAnimationName]
    private string lockedAnimation = "";

    [SkeletonAnimationName]
    private string unlockedAnimation = "";

    [SkeletonAnimationName]
    private string nextAvailableAnimation = "";

    [SkeletonAnimationName]
    private string completedAnimation = "";

    [BoneName]
    private string unavailableBoneName = "";

    private float unavailableBoneScaleMultiplier = 1;

    [BoneName]
    private string availableBoneName = "";

    private float availableBoneScaleMultiplier = 1;

    [BoneName]
    private string nextAvailableBoneName = "";

    private float nextAvailableBoneScaleMultiplier = 1;

    public void SetActive(DayViewState dayViewState, bool isNextAvailable, bool animateToRewardState)
    {
        // Shown before the switch for all states, so the completed case has to hide it again.
        // Index 13 reads 14.
        ShowNumber(dayViewState.DayIndex + 1);
        switch (dayViewState.State)
        {
            case DayState.Unavailable:
                UseStyle(lockedStyle);
                Look(lockedAnimation, unavailableBoneName, unavailableBoneScaleMultiplier);
                break;
            // A completed day about to be animated to its reward fails this guard and takes the
            // default unlocked look, number included, instead of looking finished too early.
            case DayState.Completed when !animateToRewardState:
                HideNumber();
                Look(completedAnimation);
                break;
            case DayState.Available when isNextAvailable:
                Look(nextAvailableAnimation, nextAvailableBoneName, nextAvailableBoneScaleMultiplier);
                break;
            // Takes an available day that is not the next to open, and a completed one still to be
            // animated.
            default:
                Look(unlockedAnimation, availableBoneName, availableBoneScaleMultiplier);
                break;
        }
    }
}
