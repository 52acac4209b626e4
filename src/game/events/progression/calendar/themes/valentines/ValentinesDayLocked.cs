using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace Moravel.LevelCalendar.Valentines;

/// <summary>A day still in the future: its number in the locked style.</summary>
public sealed class ValentinesDayLocked : ValentinesDayState
{
    [Authored]
    private UIFontStyle? lockedStyle = null;

    [Authored, SkeletonAnimationName]
    private string idleAnimation = "";

    [Authored, BoneName]
    private string idleBoneName = "";

    [Authored]
    private float idleBoneScaleMultiplier = 1;

    public void SetActive(int day)
    {
        UseStyle(lockedStyle);
        ShowNumber(day);
        Look(idleAnimation, idleBoneName, idleBoneScaleMultiplier);
    }
}
