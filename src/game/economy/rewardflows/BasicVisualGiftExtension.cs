/*
 * Gives the gift chest a look made of two skeletons, one for the chest and one for its shimmer,
 * with an optional sparkle. BasicVisualGift forwards its calls here: Initialize sets skin and idle
 * loop, Appear shows the object and scales the pivot up, AnimateOpen plays the opening, and
 * Disappear scales the pivot to zero. The last three are coroutines and advance only while a fiber
 * steps them. GiftTierLook holds no state and also serves the look without a shimmer.
 */
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace CorvaneModules.DefaultRewardFlows;

/// <summary>What the two looks of the basic gift share: the skin of a tier and the sparkle of a diamond gift.</summary>
public static class GiftTierLook
{
    /// <summary>
    /// The skin for Gold is named Golden, so the enum name cannot stand in for this table. A value
    /// outside the enum gets Regular.
    /// </summary>
    public static string GetSkinForGiftTier(GiftRewardTier giftTier) =>
        giftTier switch
        {
            GiftRewardTier.Silver => "Silver",
            GiftRewardTier.Gold => "Golden",
            GiftRewardTier.Bronze => "Bronze",
            GiftRewardTier.Diamond => "Diamond",
            _ => "Regular",
        };

    public static void CheckAndActivateDiamondParticles(ParticleEmitter? diamondParticles, GiftRewardTier giftTier)
    {
        if (diamondParticles is null)
            return;
        // Switched off for each tier first, so a chest that is initialized again from Diamond to
        // Silver loses its sparkle.
        diamondParticles.SceneObject.SetActive(false);
        if (giftTier != GiftRewardTier.Diamond)
            return;
        diamondParticles.SceneObject.SetActive(true);
        diamondParticles.Clear();
        diamondParticles.Play();
    }
}

/// <summary>A chest and its shimmer on two skeletons, scaled in and out.</summary>
[Authored]
public sealed class BasicVisualGiftExtension : Component, BasicVisualGift.IExtension
{
    private const float Growth = 1.4f;

    private Transform rewardPresentPivot = null!;

    private Curve? scaleCurve = null;

    private Curve? scaleOutCurve = null;

    private SkeletonPlayer rewardPresent = null!;

    private SkeletonPlayer rewardPresentShimmer = null!;

    private ParticleEmitter? diamondParticles = null;

    public void Initialize(GiftRewardTier giftTier)
    {
        GiftTierLook.CheckAndActivateDiamondParticles(diamondParticles, giftTier);
        rewardPresent.Skeleton.SetSkin(GiftTierLook.GetSkinForGiftTier(giftTier));
        rewardPresent.PlayAnimation(0, "locked", loop: true);
    }

    public IEnumerator Appear()
    {
        SceneObject.SetActive(true);
        // The growth is relative to the scale found here: a pivot at 1 is scaled towards 1.4.
        var from = rewardPresentPivot.LocalScale;
        yield return FiberAnimation.ScaleTransform(rewardPresentPivot, from, from * Growth, scaleCurve, 0.4f);
    }

    public IEnumerator AnimateOpen()
    {
        rewardPresent.PlayAnimation(0, "opening", loop: false);
        var shimmer = rewardPresentShimmer.PlayAnimation(0, "Open", loop: false);
        shimmer.Completed += (_, _, _) =>
        {
            // The callback is not tied to this coroutine and may come after the player is gone,
            // hence the check.
            if (rewardPresentShimmer.IsAlive())
                rewardPresentShimmer.PlayAnimation(0, "Still_Open", loop: true);
        };
        // This fixed wait, not the end of the opening clip, decides when the loop takes over track
        // 0.
        yield return FiberHelper.Wait(1);
        rewardPresent.PlayAnimation(0, "open cycle", loop: true);
    }

    public IEnumerator Disappear()
    {
        var from = rewardPresentPivot.LocalScale;
        yield return FiberAnimation.ScaleTransform(rewardPresentPivot, from, Vector3.Zero, scaleOutCurve, 0.25f);
    }
}
