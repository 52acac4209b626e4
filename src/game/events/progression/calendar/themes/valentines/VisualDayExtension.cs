/*
 * Drives one heart skeleton by stage number. Initialize keeps the day's state, sets the label and
 * picks the starting look; the unlock and progression routines then turn required and won levels
 * into stages, and Idle and Hit turn stages into animation names. Those routines start or queue
 * animations and yield once without waiting for them to finish, while the two reward effects wait
 * for fixed times.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.LevelCalendar;
using Orvelind.Engine.Animation;

namespace Moravel.LevelCalendar.Valentines;

/// <summary>
/// A Valentine's day as one heart that cracks as its levels are won. Its animations are stages: "HP1" to "HP4" with
/// their loops, then ready to claim from the fifth. A day needing r wins starts at stage 6 − r, so each win plays one
/// crack. The fourteenth day holds the key.
/// </summary>
[Authored]
public sealed class VisualDayExtension : Component, IVisualDayExtension
{
    private const int KeyDayIndex = 13;
    private const int Stages = 6;
    private const int LastStage = 4;

    private UILabel? dayText = null;

    private ParticleEmitter? shakeHeartParticles = null;

    private ParticleEmitter? completedParticles = null;

    private List<SceneObject> lumps = [];

    private Vector3 day14Scale = Vector3.One;

    private SkeletonPlayer skeleton = null!;

    /// <summary>
    /// The stage number fills the placeholder, so stage 2 plays "HP2_loop" after the crack "HP1".
    /// </summary>
    private string idleAnimationNameFormat = "HP{0}_loop";

    private string hitAnimationNameFormat = "HP{0}";

    [SkeletonAnimationName]
    private string readyToClaimAnimation = "";

    [SkeletonAnimationName]
    private string completedAnimation = "";

    private SceneObject? ToolTip = null;

    private Transform? ToolTipVisual = null;

    private Curve? ScaleX = null;

    private Curve? ScaleY = null;

    private SkeletonPlayer? keySkeleton = null;

    [SkeletonAnimationName]
    private string keyIdleAnimation = "";

    [SkeletonAnimationName]
    private string keyObtainedAnimation = "";

    [NotAuthored]
    private bool isCurrentDay;

    [NotAuthored]
    private DayViewState? state;

    /// <summary>
    /// The stage at which an unlocked day starts: 3 required wins give stage 3, 1 gives stage 5,
    /// which Idle already shows as ready to claim. Without a state it is 6.
    /// </summary>
    private int TotalHitPoints => Stages - (state?.TotalLevelsRequiredToUnlock ?? 0);

    public void Initialize(IVisualDay visualDay, ICurrentDateGetter currentDateGetter)
    {
        state = visualDay.DayViewState;
        if (state is null)
            return;
        isCurrentDay = state.Day.Date.Date == currentDateGetter.GetCurrentDate().Date;
        if (dayText is not null)
        {
            dayText.text = (state.DayIndex + 1).ToString(CultureInfo.InvariantCulture);
            dayText.SceneObject.SetActive(state.State == DayState.Unavailable || isCurrentDay);
        }
        // Turned off first, so that at most the one picked below for an opened day is visible.
        foreach (var lump in lumps)
            lump.SetActive(false);
        switch (state.State)
        {
            // Stage 1 is also where PlayPreUnlockedEffect begins, so a locked heart does not jump
            // when its unlocking starts.
            case DayState.Unavailable:
                ThemeRoutines.Play(skeleton, Idle(1));
                break;
            // Uses only the required wins; wins already made are brought in by PlayProgression.
            case DayState.Available:
                ThemeRoutines.Play(skeleton, Idle(TotalHitPoints));
                break;
            default:
                // Overrides the setting above, which would leave the number on when the opened day
                // is today's.
                dayText?.SceneObject.SetActive(false);
                if (lumps.Count > 0)
                    lumps[SharedRandom.Range(0, lumps.Count)].SetActive(true);
                ThemeRoutines.Play(skeleton, completedAnimation);
                keySkeleton?.SceneObject.SetActive(false);
                break;
        }
        // On other days the key is hidden whatever their state, and the rest concerns the key day
        // only.
        if (state.DayIndex != KeyDayIndex)
        {
            keySkeleton?.SceneObject.SetActive(false);
            return;
        }
        // The last heart is the board's big one whether opened or not; its key, once taken, stays gone.
        skeleton.Transform.LocalScale = day14Scale;
        // The default case has already hidden the key of a completed day, so skipping this block
        // keeps it hidden.
        if (state.State != DayState.Completed && keySkeleton is not null)
        {
            keySkeleton.SceneObject.SetActive(true);
            ThemeRoutines.Play(keySkeleton, keyIdleAnimation);
        }
    }

    public IEnumerator PlayNextToGiveEffect()
    {
        shakeHeartParticles?.Play();
        yield break;
    }

    public IEnumerator PlayRewardReadyEffect()
    {
        dayText?.SceneObject.SetActive(false);
        ThemeRoutines.Play(skeleton, readyToClaimAnimation);
        shakeHeartParticles?.Play();
        yield return FiberHelper.Wait(1);
        // On the key day the key's animation adds a second, so the hearts shake for two seconds
        // instead of one.
        if (state?.DayIndex == KeyDayIndex && keySkeleton is not null)
        {
            ThemeRoutines.Play(keySkeleton, keyObtainedAnimation, loop: false);
            yield return FiberHelper.Wait(1);
        }
        shakeHeartParticles?.Stop();
    }

    /// <summary>The look stays; only the burst of an opened day.</summary>
    public IEnumerator PlayRewardGivenEffect()
    {
        yield return FiberHelper.Wait(0.3f);
        completedParticles?.Play();
        yield return FiberHelper.Wait(0.5f);
    }

    public IEnumerator PlayToolTipInEffect() => ThemeRoutines.ToolTipIn(ToolTipVisual, ScaleX, ScaleY);

    public IEnumerator PlayUnlockedEffect()
    {
        // The crack out of stage 1 comes first for any unlocked day. With 4 required wins the
        // heart stops at stage 2, so that idle loops; with 3 it plays once, and the second crack
        // and the loop of stage 3 follow in the queue.
        ThemeRoutines.Play(skeleton, Hit(1), loop: false);
        ThemeRoutines.Queue(skeleton, Idle(2), loop: TotalHitPoints == 2);
        if (TotalHitPoints > 2)
        {
            ThemeRoutines.Queue(skeleton, Hit(2), loop: false);
            ThemeRoutines.Queue(skeleton, Idle(3));
        }
        yield return null;
    }

    public IEnumerator PlayPreUnlockedEffect()
    {
        ThemeRoutines.Play(skeleton, Idle(1));
        yield return null;
    }

    public IEnumerator PlayProgression(int completedLevels)
    {
        // Each win adds one stage to the starting one. With 3 required, 1 win gives stage 4: "HP3"
        // plays, then the loop of stage 4. With 2 wins it is stage 5, and "HP4" leads into the
        // ready animation.
        var stage = completedLevels - (state?.TotalLevelsRequiredToUnlock ?? 0) + Stages;
        // All 3 wins of 3 give stage 6, whose crack would be "HP5"; if the skeleton lacks that
        // animation, the idle is played directly.
        if (ThemeRoutines.Has(skeleton, Hit(stage - 1)))
        {
            ThemeRoutines.Play(skeleton, Hit(stage - 1), loop: false);
            ThemeRoutines.Queue(skeleton, Idle(stage));
        }
        else
            ThemeRoutines.Play(skeleton, Idle(stage));
        yield return null;
    }

    /// <summary>The template's handler of a tap on the tool tip.</summary>
    public void CloseToolTip(UIEvent e) => ToolTip?.SetActive(false);

    /// <summary>From the fifth stage on, the heart is ready to claim.</summary>
    private string Idle(int stage) =>
        stage > LastStage
            ? readyToClaimAnimation
            : string.Format(CultureInfo.InvariantCulture, idleAnimationNameFormat, stage);

    /// <summary>
    /// Has no upper limit as Idle does, so a name built here may not exist; PlayProgression checks
    /// before using it.
    /// </summary>
    private string Hit(int stage) => string.Format(CultureInfo.InvariantCulture, hitAnimationNameFormat, stage);
}
