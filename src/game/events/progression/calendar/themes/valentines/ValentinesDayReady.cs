using Orvelind.Engine.Animation;

namespace Moravel.LevelCalendar.Valentines;

/// <summary>A reached day, idle or the next to open: the two looks both reached states share.</summary>
public abstract class ValentinesDayReady : ValentinesDayState
{
    [Authored, SkeletonAnimationName]
    private string idleAnimation = "";

    [Authored, SkeletonAnimationName]
    private string nextAvailableAnimation = "";

    [Authored, BoneName]
    private string idleBoneName = "";

    [Authored, BoneName]
    private string nextAvailableBoneName = "";

    [Authored]
    private float idleBoneScaleMultiplier = 1;

    [Authored]
    private float nextAvailableBoneScaleMultiplier = 1;

    public void NextAvailable() =>
        Look(nextAvailableAnimation, nextAvailableBoneName, nextAvailableBoneScaleMultiplier);

    public void Idle() => Look(idleAnimation, idleBoneName, idleBoneScaleMultiplier);

    protected void Show(bool isNextAvailable)
    {
        if (isNextAvailable)
            NextAvailable();
        else
            Idle();
    }
}
