using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace Moravel.LevelCalendar.Valentines;

/// <summary>A day still in the future: its number in the locked style.</summary>
[Authored]
public sealed class ValentinesDayLocked : ValentinesDayState
{
    private UIFontStyle? lockedStyle = null;

    [SkeletonAnimationName]
    private string idleAnimation = "";

    [BoneName]
    private string idleBoneName = "";

    private float idleBoneScaleMultiplier = 1;

    public void SetActive(int day)
    {
        UseStyle(lockedStyle);
        ShowNumber(day);
        Look(idleAnimation, idleBoneName, idleBoneScaleMultiplier);
    }
}
