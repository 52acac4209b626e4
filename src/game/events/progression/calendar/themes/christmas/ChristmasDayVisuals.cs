/*
 * Switches one Christmas day between its looks by turning scene objects on and off and by playing
 * a skeleton and the ice block. Initialize comes first: it keeps the day's state, clears the
 * pivots and picks the available, unavailable or completed look. The effect routines later change
 * that look, and PlayProgression uses the kept state to turn levels won into levels left.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.LevelCalendar;
using Orvelind.Engine.Animation;

namespace Moravel.LevelCalendar.Xmas;

/// <summary>The look of one Christmas day: its number, a door that opens when it unlocks, the ice and the gift.</summary>
[Authored]
public sealed class ChristmasDayVisuals : Component
{
    private const float GivenBurstDelay = 0.5f;

    private UILabel? dayText = null;

    private SkeletonPlayer skeleton = null!;

    [SkeletonAnimationName]
    private string skeletonIdleAnimation = "";

    [SkeletonAnimationName]
    private string skeletonOpenAnimation = "";

    private ChristmasIceBlock iceBlock = null!;

    private SceneObject? unlockedPivot = null;

    private SceneObject? completedPivot = null;

    private SceneObject? unavailablePivot = null;

    private SceneObject? progressedToDayPivot = null;

    private ParticleEmitter? completedParticles = null;

    private ParticleEmitter? rewardParticle = null;

    private SceneObject? giftIcon = null;

    [NotAuthored]
    private DayViewState? state;

    public SceneObject? GiftIcon => giftIcon;

    public void Initialize(IVisualDay visualDay)
    {
        state = visualDay.DayViewState;
        if (state is null)
            return;
        if (dayText is not null)
        {
            // DayIndex counts from 0, so index 0 reads "1".
            dayText.text = (state.DayIndex + 1).ToString(CultureInfo.InvariantCulture);
            // The one piece of the calendar on the local clock: the number a player sees on their own today.
            dayText.SceneObject.SetActive(state.State == DayState.Unavailable || state.Day.Date.Date == Clock.Now.Date);
        }
        // The Set methods turn on their own pivot but leave the other pivots alone, so all three
        // are cleared first; otherwise an earlier look could stay visible under the new one.
        unlockedPivot?.SetActive(false);
        completedPivot?.SetActive(false);
        unavailablePivot?.SetActive(false);
        skeleton.SceneObject.SetActive(true);
        iceBlock.Initialize(state.TotalLevelsRequiredToUnlock);
        // Readiness as a reward is tested before State, so a day that is ready takes the unlocked
        // look even when its State is neither Available nor Unavailable.
        if (state.IsReadyAsReward || state.State == DayState.Available)
            SetAvailable(state.TotalLevelsRequiredToUnlock);
        else if (state.State == DayState.Unavailable)
            SetUnavailable();
        else
            SetCompleted();
        // The mark starts hidden and waits for EnableProgressionMark.
        progressedToDayPivot?.SetActive(false);
    }

    public void SetAvailable(int levelsLeft)
    {
        skeleton.SceneObject.SetActive(false);
        unlockedPivot?.SetActive(true);
    }

    public void SetUnavailable()
    {
        unavailablePivot?.SetActive(true);
        skeleton.SceneObject.SetActive(true);
        ThemeRoutines.Play(skeleton, skeletonIdleAnimation);
    }

    public void SetCompleted()
    {
        skeleton.SceneObject.SetActive(false);
        iceBlock.SceneObject.SetActive(false);
        completedPivot?.SetActive(true);
    }

    public IEnumerator PlayPreUnlockedEffect()
    {
        skeleton.SceneObject.SetActive(true);
        ThemeRoutines.Play(skeleton, skeletonIdleAnimation);
        yield return null;
    }

    public IEnumerator PlayDayUnlockedAnimation()
    {
        skeleton.SceneObject.SetActive(true);
        // Only starts the opening: the routine ends after a single yield and does not wait for the
        // animation to play out.
        ThemeRoutines.Play(skeleton, skeletonOpenAnimation, loop: false);
        yield return null;
    }

    public void EnableProgressionMark() => progressedToDayPivot?.SetActive(true);

    public void PlayRewardReadyEffect()
    {
        dayText?.SceneObject.SetActive(false);
        unlockedPivot?.SetActive(true);
        completedPivot?.SetActive(false);
        unavailablePivot?.SetActive(false);
        rewardParticle?.Play();
        // Zero levels left asks for the crack numbered 1, then the idle numbered 0.
        iceBlock.PlayAnimation(0);
    }

    public IEnumerator PlayRewardGivenEffect()
    {
        dayText?.SceneObject.SetActive(false);
        unlockedPivot?.SetActive(false);
        completedPivot?.SetActive(true);
        unavailablePivot?.SetActive(false);
        skeleton.SceneObject.SetActive(false);
        yield return FiberHelper.Wait(GivenBurstDelay);
        completedParticles?.Play();
    }

    public IEnumerator PlayProgression(int completedLevels)
    {
        // The ice wants levels left, not levels won: with 5 required and 2 completed it gets 3,
        // and plays crack 4, if there is one, before idle 3. Without a state the total counts as
        // 0.
        iceBlock.PlayAnimation((state?.TotalLevelsRequiredToUnlock ?? 0) - completedLevels);
        yield return null;
    }
}
