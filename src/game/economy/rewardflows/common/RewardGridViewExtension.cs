/*
 * Stages the grid view by switching and scaling one items container: Initialize hides it,
 * AnimateRewardsIn shows and grows it, and AnimateRewardsOut shrinks and hides it again.
 */
using CorvaneModules.CommonRewardFlows;
using Orvelind.Engine.Animation;

namespace Moravel.Rewards;

/// <summary>The game's reward grid view: the row of items pops in under a heading and shrinks away after the flight.</summary>
[Authored]
public sealed class RewardGridViewExtension : Component, IRewardGridViewExtension
{
    private Transform itemsContainer = null!;

    private SceneObject? heading = null;

    private float seconds = 0.3f;

    private Curve? scaleInCurve = null;

    public void Initialize() => itemsContainer.SceneObject.SetActive(false);

    /// <summary>
    /// An empty reward list hides the heading.
    /// </summary>
    public void SolveItemsShown(List<ItemAmount> rewards) => heading?.SetActive(rewards.Count > 0);

    public IEnumerator Close()
    {
        // Nothing is left to play, as AnimateRewardsOut has already hidden the items.
        yield break;
    }

    public IEnumerator AnimateRewardsIn()
    {
        itemsContainer.SceneObject.SetActive(true);
        yield return FiberAnimation.ScaleTransform(itemsContainer, Vector3.Zero, Vector3.One, scaleInCurve, seconds);
        yield return FiberHelper.Wait(0.4f);
    }

    public IEnumerator AnimateRewardsOut()
    {
        yield return FiberHelper.Wait(0.5f);
        // Leaving is quicker than arriving: with the default 0.3 seconds it takes 0.18.
        yield return FiberAnimation.ScaleTransform(itemsContainer, Vector3.One, Vector3.Zero, null, seconds * 0.6f);
        itemsContainer.SceneObject.SetActive(false);
    }
}
