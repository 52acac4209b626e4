/*
 * Animates the title, gift and tap prompt for RewardView, which calls these methods and waits for
 * those that are fibers. The title's dissolve progress runs from 1, dissolved, to 0, fully shown,
 * and back on closing.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using Orvelind.Engine.Animation;

namespace Moravel.Rewards;

/// <summary>The game's reward view: the title dissolves in, the gift sits on its pivot and the prompt pops up.</summary>
[Authored]
public sealed class RewardViewExtension : Component, IRewardViewExtension
{
    private const float DissolveWidth = 200;

    private UIDissolveModifier title = null!;

    private Transform giftPivot = null!;

    private Transform tapToContinueText = null!;

    private float labelsSeconds = 0.3f;

    private Curve? appearCurve = null;

    public IEnumerator SetupVisualGift(SceneObject visualGiftObject)
    {
        // RewardView has already put the gift under itself with its world placement kept; here it
        // moves to the pivot, and the zero local position centres it there.
        visualGiftObject.Transform.SetParent(giftPivot, keepWorld: false);
        visualGiftObject.Transform.LocalPosition = Vector3.Zero;
        yield break;
    }

    public IEnumerator Initialize()
    {
        (title.Progress, title.DissolveWidth) = (2, DissolveWidth);
        yield return FiberAnimation.Animate(
            labelsSeconds,
            appearCurve,
            t =>
            {
                title.Progress = 1 - t;
                // The soft edge narrows along with the progress: at t = 0.25 progress is 0.75 and
                // the width 150, and at t = 1 both are 0.
                title.DissolveWidth = title.Progress * DissolveWidth;
            }
        );
    }

    public IEnumerator Close()
    {
        yield return FiberAnimation.Animate(labelsSeconds, t => title.Progress = t);
    }

    public IEnumerator ShowTapToContinue()
    {
        tapToContinueText.SceneObject.SetActive(true);
        yield return FiberAnimation.ScaleTransform(
            tapToContinueText,
            Vector3.Zero,
            Vector3.One,
            appearCurve,
            labelsSeconds
        );
    }

    public IEnumerator RewardsWithoutTap()
    {
        // Takes the place of the prompt, with a pause as long as its growth.
        yield return FiberHelper.Wait(labelsSeconds);
    }

    public void HideTapToContinue() => tapToContinueText.SceneObject.SetActive(false);

    /// <summary>A tap that comes while the prompt is still growing only nudges it; the next one continues.</summary>
    public void OnTap()
    {
        // A tap that continues has hidden the prompt before RewardView calls this, so it gets no
        // nudge. Otherwise the scale swells to 1.15 halfway and returns to 1, on its own fiber
        // because this method can't wait.
        if (tapToContinueText.SceneObject.ActiveSelf)
            _ = new Fiber(
                FiberAnimation.Animate(
                    0.2f,
                    t => tapToContinueText.LocalScale = Vector3.One * (1 + 0.15f * MathF.Sin(t * MathF.PI))
                )
            );
    }
}
