/*
 * Draws one tier's progress as a fill, a set of ticks and a tracker that moves along the bar.
 * Initialize comes first: it sets the fill and rebuilds the ticks. AnimateProgress then moves fill
 * and tracker together for one second. Both scale progress by the goal, but Fill gives a share of
 * the fill element and ProgressY a distance in local units.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.BeginnersLuck;

/// <summary>One tier's bar, with a tick for every medal and the chest's place at its top.</summary>
[Authored]
public sealed class BeginnersLuckProgressBar : Component
{
    private Transform chestPivot = null!;

    private UIElement progressFill = null!;

    private Tick progressTickTemplate = null!;

    private Tick progressTickMinorTemplate = null!;

    private Transform bottomOfProgressBar = null!;

    private Curve animationCurve = Curve.Linear(0, 0, 1, 1);

    private UIElement progressBarTickParent = null!;

    /// <summary>
    /// Set when the ticks are built; before that, AnimateProgress falls back on the same transform,
    /// the bar's bottom.
    /// </summary>
    [NotAuthored]
    private Transform? progressTracker;

    [NotAuthored]
    private readonly List<Tick> ticks = [];

    public Transform GetChestPivot() => chestPivot;

    public void Initialize(int progress, int medalsNeededForReward)
    {
        SetFill(Fill(progress, medalsNeededForReward));
        SetUpTicks(medalsNeededForReward);
    }

    public IEnumerator AnimateProgress(int startProgress, int endProgress, int medalsNeededForReward)
    {
        var tracker = progressTracker ?? bottomOfProgressBar;
        // The tracker sets off from where it stands now, while the fill sets off from
        // startProgress; only Y changes on the way.
        var start = tracker.LocalPosition;
        var end = start with { Y = ProgressY(endProgress, medalsNeededForReward) };
        var (fillFrom, fillTo) = (Fill(startProgress, medalsNeededForReward), Fill(endProgress, medalsNeededForReward));
        yield return FiberAnimation.Animate(
            1,
            animationCurve,
            t =>
            {
                tracker.LocalPosition = Vector3.Lerp(start, end, t);
                SetFill(fillFrom + (fillTo - fillFrom) * t);
            }
        );
    }

    /// <summary>Major ticks at 1, 3 and 5 for goals up to five, else at every fifth.</summary>
    public static bool IsMajorTick(int tick, int goal) => goal < 6 ? (tick + 1) % 2 == 0 : tick % 5 == 0;

    /// <summary>The fill runs along the bar, which is as long as the tick holder is high.</summary>
    private float Fill(int progress, int goal) =>
        progress >= goal || goal <= 0 ? 1
        : progressFill.Size.X > 0 ? (float)progress / goal * progressBarTickParent.Size.Y / progressFill.Size.X
        : (float)progress / goal;

    /// <summary>
    /// The fill's length is its X size, though the tracker moves along Y: with a length of 200, 3
    /// of 5 gives 120. A goal of zero gives 0, which avoids a division by zero.
    /// </summary>
    private float ProgressY(int progress, int goal) => goal > 0 ? (float)progress / goal * progressFill.Size.X : 0;

    private void SetFill(float amount)
    {
        // A fill element without a modifier is left as it is.
        if (progressFill.Get<UIFillModifier>() is { } modifier)
            modifier.FillAmount = Math.Clamp(amount, 0, 1);
    }

    private void SetUpTicks(int goal)
    {
        progressTracker = bottomOfProgressBar;
        // Ticks of an earlier call go first, or a second Initialize would lay a new set over the
        // old one.
        foreach (var tick in ticks)
            tick.SceneObject.Destroy();
        ticks.Clear();
        // Counting from 1 puts no tick at the bottom and the last one at the full height; a goal
        // of zero makes none.
        for (var k = 1; k <= goal; k++)
        {
            var tick = Template.Copy(IsMajorTick(k, goal) ? progressTickTemplate : progressTickMinorTemplate);
            tick.Transform.SetParent(progressBarTickParent.Transform, keepWorld: false);
            tick.Transform.Position = bottomOfProgressBar.Position;
            tick.SceneObject.SetLayerRecursively(progressBarTickParent.SceneObject.Layer);
            var local = tick.Transform.LocalPosition;
            // The tick was just placed at the bar's bottom, so its height is added to that: tick 2
            // of 5 on a holder 300 high rises by 120. Both kinds take their Z from the major
            // template, which keeps them at one depth.
            tick.Transform.LocalPosition = local with
            {
                Y = local.Y + (float)k / goal * progressBarTickParent.Size.Y,
                Z = progressTickTemplate.Transform.LocalPosition.Z,
            };
            tick.SceneObject.SetActive(true);
            tick.LevelNumberText = k.ToString(System.Globalization.CultureInfo.InvariantCulture);
            ticks.Add(tick);
        }
    }
}
