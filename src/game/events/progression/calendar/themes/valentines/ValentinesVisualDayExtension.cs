/*
 * Shows one calendar day by switching between look components. Initialize stores the day and the
 * date source and picks a look from the day's state; the effect routines later change that look or
 * animate the transform. The state is read through the stored day each time, so a look set later
 * uses the state of that moment. The final day goes through its own component in each of the three
 * look methods.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.LevelCalendar;
using Orvelind.Engine.Animation;

namespace Moravel.LevelCalendar.Valentines;

/// <summary>
/// A Valentine's day built from five state components: locked, reached today, reached earlier, opened, and the final
/// day's own. A day shakes with hearts when its gift is ready.
/// </summary>
[Authored]
public sealed class ValentinesVisualDayExtension : Component, IVisualDayExtension
{
    private const float ReadySeconds = 1;
    private const float NextToGiveSeconds = 0.25f;
    private const float LabelFrontZ = -5;
    private const float LabelSetZ = -5.1f;

    private ValentinesDayCompleted completed = null!;

    private ValentinesDayReadyOtherDay readyOther = null!;

    private ValentinesDayReadyCurrentDay readyCurrent = null!;

    private ValentinesDayLocked locked = null!;

    private ValentinesDayFinal final = null!;

    /// <summary>
    /// Counted from zero, so 13 is the day whose label reads 14.
    /// </summary>
    private int finalDayIndex = 13;

    private Vector3 finalDaySkeletonLocalPosition = Vector3.Zero;

    private Transform? skeleton = null;

    private UILabel? dayLabel = null;

    private Curve? giveRewardScaleCurve = null;

    private Curve? giveRewardShakeCurve = null;

    private float shakeAmount = 8;

    private ParticleEmitter? shakeHeartParticles = null;

    private SceneObject? toolTip = null;

    private Transform? toolTipVisual = null;

    private Curve? toolTipScaleX = null;

    private Curve? toolTipScaleY = null;

    private static readonly Curve One = Curve.Constant(1);
    private static readonly Curve Zero = Curve.Constant(0);

    [NotAuthored]
    private IVisualDay? visualDay;

    [NotAuthored]
    private ICurrentDateGetter? currentDateGetter;

    /// <summary>
    /// Null before Initialize and for a day that has no state. LockedLook and AvailableLook rely on
    /// it being set, so their callers check it first.
    /// </summary>
    private DayViewState? State => visualDay?.DayViewState;

    /// <summary>
    /// Without a state the comparison is with null and gives false, so such a day is treated as an
    /// ordinary one.
    /// </summary>
    private bool IsFinalDay => State?.DayIndex == finalDayIndex;

    public void Initialize(IVisualDay visualDay, ICurrentDateGetter currentDateGetter)
    {
        (this.visualDay, this.currentDateGetter) = (visualDay, currentDateGetter);
        if (State is not { } state)
            return;
        Transform.LocalPosition += new Vector3(0, 0, -1);
        if (IsFinalDay && skeleton is not null)
            skeleton.LocalPosition = finalDaySkeletonLocalPosition;
        if (dayLabel is not null)
        {
            dayLabel.text = (state.DayIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The number is shown on a locked day and on today's day; on other days it is hidden.
            dayLabel.SceneObject.SetActive(state.State == DayState.Unavailable || IsToday(state));
        }
        // Unavailable is tested first, so a locked day stays locked even if it is marked ready as
        // a reward. That mark matters for the remaining states: a day past Available still gets
        // the available look while its reward is waiting.
        if (state.State == DayState.Unavailable)
            LockedLook();
        else if (state.State == DayState.Available || state.IsReadyAsReward)
            AvailableLook(next: false);
        else
            CompletedLook();
        Transform.LocalScale = Vector3.One;
    }

    public IEnumerator PlayNextToGiveEffect()
    {
        // Stops for a missing state as well as for a locked day, which also guards the use of
        // State in AvailableLook.
        if (State is not { State: not DayState.Unavailable })
            yield break;
        AvailableLook(next: true);
        yield return FiberHelper.Wait(NextToGiveSeconds);
    }

    public IEnumerator PlayRewardReadyEffect()
    {
        shakeHeartParticles?.Play();
        // Scale and tilt are set anew on each step from the curves, not added up. The shake curve
        // is a share of shakeAmount in degrees: a value of 0.5 with the default 8 gives 4 degrees,
        // about 0.07 radians.
        yield return FiberAnimation.Animate(
            ReadySeconds,
            t =>
            {
                Transform.LocalScale = Vector3.One * FiberAnimation.Interpolate(t, giveRewardScaleCurve ?? One);
                Transform.LocalRotation = Quaternion.CreateFromAxisAngle(
                    Vector3.UnitZ,
                    shakeAmount * FiberAnimation.Interpolate(t, giveRewardShakeCurve ?? Zero) * MathF.PI / 180
                );
            }
        );
        shakeHeartParticles?.Stop();
    }

    public IEnumerator PlayRewardGivenEffect()
    {
        // The ready effect leaves the scale at its curve's last value, so it is put back before
        // the completed look appears.
        Transform.LocalScale = Vector3.One;
        CompletedLook();
        yield return completed.PlayCompleted();
    }

    public IEnumerator PlayToolTipInEffect() => ThemeRoutines.ToolTipIn(toolTipVisual, toolTipScaleX, toolTipScaleY);

    public IEnumerator PlayUnlockedEffect()
    {
        yield break;
    }

    public IEnumerator PlayPreUnlockedEffect()
    {
        yield break;
    }

    public IEnumerator PlayProgression(int completedLevels)
    {
        yield break;
    }

    /// <summary>The template's handler of a tap on the tool tip.</summary>
    public void CloseToolTip(UIEvent e) => toolTip?.SetActive(false);

    /// <summary>
    /// Only a Z above -5 is corrected: -4.9 becomes -5.1, while -5 is left alone. Setting it a
    /// little past the limit keeps the next check from firing on the same value.
    /// </summary>
    protected override void OnLateUpdate()
    {
        // The number must stay in front of the skeleton, whatever the bone it rides on does.
        if (dayLabel is not null && dayLabel.Transform.LocalPosition.Z > LabelFrontZ)
            dayLabel.Transform.LocalPosition = dayLabel.Transform.LocalPosition with { Z = LabelSetZ };
    }

    /// <summary>
    /// Compares whole dates and ignores the time of day. Without a date source no day counts as
    /// today.
    /// </summary>
    private bool IsToday(DayViewState state) =>
        currentDateGetter is not null && state.Day.Date.Date == currentDateGetter.GetCurrentDate().Date;

    private void LockedLook()
    {
        if (IsFinalDay)
            final.SetActive(State!, false, false);
        else
            locked.SetActive(State!.DayIndex + 1);
    }

    /// <summary>
    /// The final day is tested before today, so it keeps its own component even on its own date.
    /// For the others, next separates the day about to be given from one that merely waits.
    /// </summary>
    private void AvailableLook(bool next)
    {
        var state = State!;
        if (IsFinalDay)
            final.SetActive(state, next, true);
        else if (IsToday(state))
            readyCurrent.SetActive(state.DayIndex + 1, next);
        else if (next)
            readyOther.NextAvailable();
        else
            readyOther.Idle();
    }

    /// <summary>
    /// The final day sets its own component and the completed one too, which is told that it is the
    /// final day; PlayRewardGivenEffect then plays the completed animation for either kind.
    /// </summary>
    private void CompletedLook()
    {
        if (IsFinalDay)
            final.SetActive(State!, false, false);
        completed.SetActive(IsFinalDay);
    }
}
