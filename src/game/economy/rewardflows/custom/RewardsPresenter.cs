/*
 * Runs the gift chest from its arrival to its opening. Initialize copies the gift from its
 * template and hides the labels, ShowRewardPresenter brings the gift in and may wait for a tap,
 * and OpenReward plays the opening and destroys the copy. They are meant to run in that order,
 * sharing the spawned gift and the flag that its click sets.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.DefaultRewardFlows;
using Orvelind.Engine.Animation;

namespace Moravel.CustomRewardFlows;

/// <summary>The gift chest of the basic reward view: it comes in, waits for a tap when asked to, and bursts open.</summary>
[Authored]
public sealed class RewardsPresenter : Component
{
    private float labelsAnimationDuration = 0.4f;

    private UIDissolveModifier title = null!;

    private SceneObject tapToOpenText = null!;

    private Transform rewardSpawnPivot = null!;

    private Curve? labelsAppearAnimationCurve = null;

    private BasicVisualGift visualGift = null!;

    private UILabel rewardCustomLabel = null!;

    /// <summary>
    /// Set by the gift's click and cleared by WaitForPress just before it starts to wait.
    /// </summary>
    [NotAuthored]
    private bool hasBeenPressed;

    /// <summary>
    /// Null before Initialize and again after OpenReward; the routines skip the gift while it is
    /// null.
    /// </summary>
    [NotAuthored]
    private BasicVisualGift? spawnedVisualGift;

    public void Initialize(GiftRewardTier rewardTier, string? rewardText)
    {
        SceneObject.SetActive(true);
        title.Progress = 0;
        title.DissolveWidth = -0.1f;
        // A missing text becomes an empty one, which AnimateTapToOpen takes as a sign to leave the
        // label hidden.
        rewardCustomLabel.text = rewardText ?? "";
        var gift = Template.Copy(visualGift);
        // Position and rotation are set in world space before parenting, and keepWorld then
        // preserves them.
        gift.Transform.Position = rewardSpawnPivot.Position;
        gift.Transform.Rotation = rewardSpawnPivot.Rotation;
        gift.SceneObject.SetLayerRecursively(SceneObject.Layer);
        gift.Transform.SetParent(Transform, keepWorld: true);
        gift.Init(rewardTier);
        // Hooked to the copy, not the template, so the handler goes when the copy is destroyed.
        gift.Click += () => hasBeenPressed = true;
        spawnedVisualGift = gift;
        HideRewardLabels();
    }

    public void HideRewardLabels()
    {
        tapToOpenText.SetActive(false);
        title.SceneObject.SetActive(false);
        rewardCustomLabel.SceneObject.SetActive(false);
    }

    public IEnumerator ShowRewardPresenter(bool requiresPressToOpen)
    {
        if (spawnedVisualGift is { } gift)
        {
            gift.SceneObject.SetActive(true);
            yield return gift.Appear();
        }
        // Without a required tap the labels are never shown, and the routine ends once the gift
        // has appeared.
        if (requiresPressToOpen)
            yield return WaitForPress();
        HideRewardLabels();
    }

    public IEnumerator WaitForPress()
    {
        yield return FiberHelper.RunParallel(AnimateTapToOpen(), AnimateTitle());
        // A tap while the prompt was still coming in does not count.
        hasBeenPressed = false;
        // Looks once per step and has no time limit: only a click on the gift ends the wait.
        while (!hasBeenPressed)
            yield return null;
    }

    public IEnumerator AnimateTapToOpen()
    {
        tapToOpenText.SetActive(true);
        if (rewardCustomLabel.text != "")
            rewardCustomLabel.SceneObject.SetActive(true);
        yield return FiberAnimation.ScaleTransform(
            tapToOpenText.Transform,
            Vector3.Zero,
            Vector3.One,
            labelsAppearAnimationCurve,
            labelsAnimationDuration
        );
    }

    public IEnumerator AnimateTitle()
    {
        title.SceneObject.SetActive(true);
        // Progress runs past one: 0.6 at t = 0.5 and 1.2 at t = 1.
        yield return FiberAnimation.Animate(
            labelsAnimationDuration,
            labelsAppearAnimationCurve,
            t => title.Progress = 1.2f * t
        );
    }

    public IEnumerator OpenReward()
    {
        // Ends at once when there is no gift, so a second call after the opening does nothing.
        if (spawnedVisualGift is not { } gift)
            yield break;
        yield return gift.AnimateOpen();
        gift.SceneObject.Destroy();
        spawnedVisualGift = null;
    }
}
