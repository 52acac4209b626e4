/*
 * Connects a calendar day to its Christmas visuals. Initialize decides whether the day is today,
 * picks the visuals of a special day or the normal ones, and sets those up. The effect routines
 * then go through Visuals, so they act on whichever set was picked; this class adds the swelling
 * gift, the tool tip and the given icon itself.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.LevelCalendar;
using Orvelind.Engine.Animation;

namespace Moravel.LevelCalendar.Xmas;

/// <summary>
/// A Christmas day: ordinary visuals or those of a special day, a mark on today, and a gift that swells with sparks when
/// it is ready.
/// </summary>
[Authored]
public sealed class VisualDayExtension : Component, IVisualDayExtension
{
    private const float ReadySeconds = 1;

    private SceneObject? activeDay = null;

    private Curve? RewardCurve = null;

    private float RewardCurveScale = 1;

    private ParticleEmitter? RewardParticles = null;

    private SceneObject? ToolTip = null;

    private Transform? ToolTipVisual = null;

    private SceneObject? Shimmer = null;

    private Curve? ScaleX = null;

    private Curve? ScaleY = null;

    private SceneObject? giftGivenIcon = null;

    private ChristmasDayVisuals normalDayPivot = null!;

    private List<SpecialDay> specialDays = [];

    [NotAuthored]
    private Transform? giftRewardTransform;

    [NotAuthored]
    private bool isCurrentDay;

    [NotAuthored]
    private ChristmasDayVisuals? currentDayVisuals;

    [NotAuthored]
    private DayViewState? state;

    /// <summary>
    /// Falls back to the normal day until Initialize has picked a set, or when it returned early
    /// for lack of a state.
    /// </summary>
    private ChristmasDayVisuals Visuals => currentDayVisuals ?? normalDayPivot;

    public void Initialize(IVisualDay visualDay, ICurrentDateGetter currentDateGetter)
    {
        state = visualDay.DayViewState;
        if (state is null)
            return;
        // Compares dates without their times, and takes today from the getter passed in rather
        // than from the local clock that the day number uses.
        isCurrentDay = state.Day.Date.Date == currentDateGetter.GetCurrentDate().Date;
        activeDay?.SetActive(isCurrentDay);
        if (isCurrentDay && state.State != DayState.Available)
            Shimmer?.SetActive(false);
        // Hides every candidate before one is shown, so that two sets never overlap on the same
        // day.
        normalDayPivot.SceneObject.SetActive(false);
        foreach (var special in specialDays)
            special.visuals?.SceneObject.SetActive(false);
        var dayNumber = state.DayIndex + 1;
        // When entries share a number the last one wins, and an entry without visuals gives way to
        // the normal ones. Index 23, for example, looks for dayNumber 24.
        currentDayVisuals =
            specialDays.LastOrDefault(special => special.dayNumber == dayNumber)?.visuals ?? normalDayPivot;
        currentDayVisuals.SceneObject.SetActive(true);
        currentDayVisuals.Initialize(visualDay);
        giftGivenIcon?.SetActive(state.State == DayState.Completed);
    }

    public IEnumerator PlayNextToGiveEffect()
    {
        Visuals.EnableProgressionMark();
        yield break;
    }

    public IEnumerator PlayRewardReadyEffect()
    {
        Visuals.PlayRewardReadyEffect();
        yield return FiberHelper.Wait(ReadySeconds);
        // The icon belongs to the chosen visuals and may be missing; the routine then ends here,
        // with neither sparks nor swelling.
        giftRewardTransform = Visuals.GiftIcon?.Transform;
        if (giftRewardTransform is not { } gift)
            yield break;
        RewardParticles?.Play();
        // The starting scale is read once, so each step is worked out from it and does not build
        // on the step before. A start of 2, a curve value of 1.5 and a RewardCurveScale of 1 give
        // 3.
        var scale = gift.LocalScale;
        yield return FiberAnimation.Animate(
            ReadySeconds,
            t => gift.LocalScale = scale * FiberAnimation.Interpolate(t, RewardCurve) * RewardCurveScale
        );
    }

    public IEnumerator PlayRewardGivenEffect() => Visuals.PlayRewardGivenEffect();

    public IEnumerator PlayToolTipInEffect() => ThemeRoutines.ToolTipIn(ToolTipVisual, ScaleX, ScaleY);

    public IEnumerator PlayUnlockedEffect() => Visuals.PlayDayUnlockedAnimation();

    public IEnumerator PlayPreUnlockedEffect() => Visuals.PlayPreUnlockedEffect();

    public IEnumerator PlayProgression(int completedLevels) => Visuals.PlayProgression(completedLevels);

    /// <summary>The template's handler of a tap on the tool tip.</summary>
    public void CloseToolTip(UIEvent e) => ToolTip?.SetActive(false);

    /// <summary>A day with visuals of its own, by its number counted from 1.</summary>
    [Authored]
    public sealed class SpecialDay
    {
        public int dayNumber;

        public ChristmasDayVisuals? visuals;
    }
}
