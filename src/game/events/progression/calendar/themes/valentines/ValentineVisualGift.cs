/*
 * Runs a heart gift through its steps: Initialize clears and freezes the skeleton, Appear enlarges
 * the pivot, Animate lets time run and plays the opening, and Disappear shrinks the pivot and
 * hides the object. The steps share the skeleton's time scale and the pivot's scale, so each
 * starts from what the one before it left.
 */
using CorvaneModules.LevelCalendar;
using Orvelind.Engine.Animation;

namespace Moravel.LevelCalendar.Valentines;

/// <summary>A heart gift frozen on its first frame that swells into view and bursts open on the tap.</summary>
[Authored]
public sealed class ValentineVisualGift : Component, ILevelCalendarVisualGift
{
    private const float Growth = 1.4f;

    private SkeletonPlayer skeleton = null!;

    [SkeletonAnimationName]
    private string animationName = "";

    private float waitTimeForOpenAnimation = 1;

    private Transform rewardPresentPivot = null!;

    private Curve? scaleCurve = null;

    private Curve? scaleOutCurve = null;

    public bool UseTapToContinue => true;

    public SceneObject Create() => SceneObject;

    public void Initialize()
    {
        skeleton.Tracks.ClearAll();
        // Holds the skeleton still until Animate sets the time scale back to 1; without that the
        // opening would not move.
        skeleton.TimeScale = 0;
    }

    public IEnumerator Appear()
    {
        skeleton.SceneObject.SetActive(true);
        // Growth is relative to the pivot's present scale: 1 grows to 1.4.
        var from = rewardPresentPivot.LocalScale;
        yield return FiberAnimation.ScaleTransform(rewardPresentPivot, from, from * Growth, scaleCurve, 0.4f);
    }

    public IEnumerator Animate()
    {
        skeleton.TimeScale = 1;
        ThemeRoutines.Play(skeleton, animationName, loop: false);
        yield return FiberHelper.Wait(waitTimeForOpenAnimation);
    }

    public IEnumerator Disappear()
    {
        yield return FiberAnimation.ScaleTransform(
            rewardPresentPivot,
            rewardPresentPivot.LocalScale,
            Vector3.Zero,
            scaleOutCurve,
            0.25f
        );
        // Hidden only once the shrink is over, or the player would not see it.
        SceneObject.SetActive(false);
    }

    public void InitializeVisualDayInfo(IVisualDay visualDay) { }
}
