/*
 * Builds the meter once when the display is shown, and can then animate the last win. DisplayShown
 * measures the meter, reads the rewards and the count, adds the ticks, and sets the sprout, the
 * tracker and the fill. SetProgressAnimation decides there whether the display opens one win back,
 * and leaves that in willAnimate with the sprout's paused entry. AnimateProgress uses both later,
 * so it has an effect only after DisplayShown.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.LevelRush;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

/// <summary>
/// The meter of level rush or the sprint: a tick for every count up to the last reward, a gift at each reward's count,
/// a tracker at the levels won since the start, and a sprout beside it that grows with every win up to its full size.
/// Where the template asks, the display opens one win back and climbs to the new count when the view animates it.
/// </summary>
public sealed class LevelRushProgressDisplayExtension : Component, LevelRushProgressDisplay.IExtension
{
    [Authored]
    private UIElement meterFill = null!;

    [Authored]
    private UIElement meterParent = null!;

    [Authored]
    private Instantiator progressAnimationInstantiator = null!;

    [Authored]
    private SceneObject minorTickTemplate = null!;

    [Authored]
    private SceneObject rewardTickTemplate = null!;

    [Authored]
    private SceneObject progressTrackerTemplate = null!;

    [Authored]
    private float topMargin = 0;

    [Authored]
    private float bottomMargin = 0;

    [Authored]
    private int maxSupportedLevel = 20;

    [Authored]
    private Curve animationCurve = Curve.Linear(0, 0, 1, 1);

    [Authored]
    private string animationPrefix = "Grow";

    private bool startAtPreviousLevel;
    private float meterHeight;
    private float tickAreaBottom;
    private float tickAreaTop;
    private bool willAnimate;
    /// <summary>
    /// The sprout's entry on track 0, or null when there is no sprout or it lacks the animation;
    /// AnimateProgress takes its duration from it.
    /// </summary>
    private TrackEntry? progressEntry;
    private Transform? tracker;
    private int progressToAnimateTo;
    private int finalLevel;

    [InstantiatorBase.SerializeProperty]
    public bool StartAtPreviousLevel
    {
        get => startAtPreviousLevel;
        set => startAtPreviousLevel = value;
    }

    private SkeletonPlayer? Sprout =>
        progressAnimationInstantiator.GetInstance() is { } copy
            ? copy.Get<SkeletonPlayer>() ?? copy.GetInChildren<SkeletonPlayer>()
            : null;

    public void DisplayShown(ILevelRushProgressDisplay progressDisplay, ILevelRushProgression progression)
    {
        meterHeight = meterFill.Size.Y;
        // Positions are measured from the middle of the meter. With a height of 100, a bottom
        // margin of 20 and a top margin of 10, ticks run from -30 to 40.
        tickAreaBottom = bottomMargin - meterHeight / 2;
        tickAreaTop = meterHeight / 2 - topMargin;

        var rewards = progression.GetAllRewards();
        Dictionary<int, int> rewardAtCount = [];
        for (var i = 0; i < rewards.Count; i++)
            rewardAtCount[rewards[i].LevelIndex] = i;
        progressToAnimateTo = progression.GetLevelsCompletedSinceStart();
        // The last reward is taken as the highest, so the list must be in ascending order: a
        // reward above it would get no tick. It must be set before the first AddAt, since Height
        // divides by it.
        finalLevel = rewards.Count > 0 ? rewards[^1].LevelIndex : 0;

        for (var count = 1; count <= finalLevel; count++)
        {
            if (rewardAtCount.TryGetValue(count, out var rewardIndex))
            {
                var tick = AddAt(rewardTickTemplate, count);
                if (tick.GetInChildren<LevelRushRewardIndicator>() is { } indicator)
                    progressDisplay.SetupRewardIndicator(indicator, rewardIndex);
            }
            else
                AddAt(minorTickTemplate, count);
        }

        // Has to come before shownCount, because it sets willAnimate.
        SetProgressAnimation(progressToAnimateTo);
        var shownCount = willAnimate ? progressToAnimateTo - 1 : progressToAnimateTo;
        tracker = AddAt(progressTrackerTemplate, shownCount).Transform;
        // The label shows the new count from the start, even while the tracker still stands one
        // win back.
        if (tracker.SceneObject.GetInChildren<UILabel>() is { } countLabel)
            countLabel.text = progressToAnimateTo.ToString(CultureInfo.InvariantCulture);
        SetFill(shownCount);
    }

    public IEnumerator AnimateProgress()
    {
        if (!willAnimate)
            yield break;
        // Cleared before the animation starts, so that a second call ends at once and doesn't
        // replay the climb.
        willAnimate = false;
        if (progressEntry is not null)
            progressEntry.TimeScale = 1;
        // The sprout's own animation sets the pace, so that tracker, fill and sprout finish
        // together; without an entry the duration is 0.
        var duration = progressEntry?.Animation.Duration ?? 0;
        var from = tracker?.LocalPosition.Y ?? 0;
        var to = Height(progressToAnimateTo);
        var fillFrom = Fill(progressToAnimateTo - 1);
        var fillTo = Fill(progressToAnimateTo);
        yield return FiberAnimation.Animate(
            duration,
            animationCurve,
            t =>
            {
                tracker?.LocalPosition = tracker.LocalPosition with { Y = Maths.Lerp(from, to, t) };
                SetFillAmount(Maths.Lerp(fillFrom, fillTo, t));
            }
        );
    }

    private SceneObject AddAt(SceneObject template, int count)
    {
        // The lower bound matters at zero wins: a display that opens one win back asks for -1 and
        // gets the place of 0.
        count = Math.Clamp(count, 0, maxSupportedLevel);
        var copy = Orvelind.Engine.Template.Copy(template);
        copy.SetLayerRecursively(SceneObject.Layer);
        copy.Transform.SetParent(meterParent.Transform, keepWorld: false);
        var z = template.Transform.LocalPosition.Z;
        copy.Transform.LocalPosition = new Vector3(0, Height(count), z);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>
    /// Without rewards finalLevel is 0, and the check avoids dividing by it: everything then sits
    /// at the bottom.
    /// </summary>
    private float Height(int count) =>
        Maths.Lerp(tickAreaBottom, tickAreaTop, finalLevel > 0 ? Maths.Clamp01((float)count / finalLevel) : 0);

    /// <summary>
    /// The same place as Height, as a share of the meter. With height 100, margins 20 and 10, and
    /// count 5 of 10, the fill is 0.55 and the tick stands at 5, which is 55 above the bottom edge
    /// at -50.
    /// </summary>
    private float Fill(int count) =>
        Maths.Lerp(
            bottomMargin / meterHeight,
            (meterHeight - topMargin) / meterHeight,
            finalLevel > 0 ? Maths.Clamp01((float)count / finalLevel) : 0
        );

    private void SetFill(int count) => SetFillAmount(Fill(count));

    private void SetFillAmount(float amount)
    {
        if (meterFill.Get<UIFillModifier>() is { } modifier)
            modifier.FillAmountVertical = amount;
    }

    /// <summary>The sprout's pose for a count: frozen at the start of its growth when it is to animate, else grown.</summary>
    private void SetProgressAnimation(int count)
    {
        // Compares the count before it is clamped: with a maximum of 20, a count of 21 doesn't
        // animate but shows the last pose at once.
        willAnimate = startAtPreviousLevel && count <= maxSupportedLevel;
        count = Math.Clamp(count, 0, maxSupportedLevel);
        if (Sprout is not { } sprout)
            return;
        // Two digits at least: with the prefix "Grow", a count of 7 plays "Grow_07".
        var animation = animationPrefix + string.Format(CultureInfo.InvariantCulture, "_{0:D2}", count);
        // Leaves willAnimate as it is, so that the tracker and the fill still move when the sprout
        // can't.
        if (!sprout.HasAnimation(animation))
            return;
        sprout.Tracks.ClearAll();
        if (willAnimate)
        {
            progressEntry = sprout.PlayAnimation(0, animation, false, forceUpdate: true);
            // Holds the entry at its start until AnimateProgress sets the scale back to 1.
            progressEntry.TimeScale = 0;
        }
        else
            progressEntry = sprout.SetToAnimationEndTimeInstantly(0, animation);
    }
}
