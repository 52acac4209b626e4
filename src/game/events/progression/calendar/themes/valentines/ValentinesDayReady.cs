/*
 * Gives a reached day an idle look and a next-to-open look, each with its own animation, number
 * bone and label scale, all handed to the base class's Look. Subclasses choose between them
 * through Show during set-up, and other code can switch later through the two public methods.
 */
using Orvelind.Engine.Animation;

namespace Moravel.LevelCalendar.Valentines;

/// <summary>A reached day, idle or the next to open: the two looks both reached states share.</summary>
[Authored]
public abstract class ValentinesDayReady : ValentinesDayState
{
    [SkeletonAnimationName]
    private string idleAnimation = "";

    [SkeletonAnimationName]
    private string nextAvailableAnimation = "";

    [BoneName]
    private string idleBoneName = "";

    [BoneName]
    private string nextAvailableBoneName = "";

    private float idleBoneScaleMultiplier = 1;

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
