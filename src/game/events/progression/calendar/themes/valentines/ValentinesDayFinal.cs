using CorvaneModules.BriskUi;
using CorvaneModules.LevelCalendar;
using Orvelind.Engine.Animation;

namespace Moravel.LevelCalendar.Valentines;

/// <summary>The last day of the board, with a look of its own in every state.</summary>
public sealed class ValentinesDayFinal : ValentinesDayState
{
    [Authored]
    private UIFontStyle? lockedStyle = null;

    [Authored, SkeletonAnimationName]
    private string lockedAnimation = "";

    [Authored, SkeletonAnimationName]
    private string unlockedAnimation = "";

    [Authored, SkeletonAnimationName]
    private string nextAvailableAnimation = "";

    [Authored, SkeletonAnimationName]
    private string completedAnimation = "";

    [Authored, BoneName]
    private string unavailableBoneName = "";

    [Authored]
    private float unavailableBoneScaleMultiplier = 1;

    [Authored, BoneName]
    private string availableBoneName = "";

    [Authored]
    private float availableBoneScaleMultiplier = 1;

    [Authored, BoneName]
    private string nextAvailableBoneName = "";

    [Authored]
    private float nextAvailableBoneScaleMultiplier = 1;

    public void SetActive(DayViewState dayViewState, bool isNextAvailable, bool animateToRewardState)
    {
        ShowNumber(dayViewState.DayIndex + 1);
        switch (dayViewState.State)
        {
            case DayState.Unavailable:
                UseStyle(lockedStyle);
                Look(lockedAnimation, unavailableBoneName, unavailableBoneScaleMultiplier);
                break;
            case DayState.Completed when !animateToRewardState:
                HideNumber();
                Look(completedAnimation);
                break;
            case DayState.Available when isNextAvailable:
                Look(nextAvailableAnimation, nextAvailableBoneName, nextAvailableBoneScaleMultiplier);
                break;
            default:
                Look(unlockedAnimation, availableBoneName, availableBoneScaleMultiplier);
                break;
        }
    }
}
