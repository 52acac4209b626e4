/*
 * Gives the gift chest a look in which opening is also the exit. Initialize picks the skin through
 * GiftTierLook and hides the chest and its burst, Appear shows the chest at once, and AnimateOpen
 * plays the opening, sets off the burst, then fades and enlarges the chest together.
 * BasicVisualGift forwards its calls here, and the coroutines advance only while a fiber steps
 * them.
 */
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.DefaultRewardFlows;

/// <summary>A chest that bursts open with particles while it fades and grows.</summary>
[Authored]
public sealed class BasicVisualGiftNoShimmerExtension : Component, BasicVisualGift.IExtension
{
    private float animationOpenDuration = 0.4f;

    private float fadeSizeMultiplier = 1.5f;

    private Curve? animationOpenCurve = null;

    private Renderer giftRenderer = null!;

    private ParticleEmitter? giftOpenParticles = null;

    private SkeletonPlayer rewardPresent = null!;

    private ParticleEmitter? diamondParticles = null;

    public void Initialize(GiftRewardTier giftTier)
    {
        SceneObject.SetActive(false);
        GiftTierLook.CheckAndActivateDiamondParticles(diamondParticles, giftTier);
        rewardPresent.Skeleton.SetSkin(GiftTierLook.GetSkinForGiftTier(giftTier));
        rewardPresent.PlayAnimation(0, "locked", loop: true);
        giftOpenParticles?.SceneObject.SetActive(false);
    }

    public IEnumerator Appear()
    {
        SceneObject.SetActive(true);
        rewardPresent.PlayAnimation(0, "Claim", loop: true);
        yield return null;
    }

    public IEnumerator AnimateOpen()
    {
        rewardPresent.PlayAnimation(0, "opening", loop: false);
        yield return FiberHelper.Wait(0.6f);
        // The burst is optional; without it the fade starts right after the wait.
        if (giftOpenParticles is { } particles)
        {
            particles.SceneObject.SetActive(true);
            particles.Clear();
            particles.Play();
        }
        var material = giftRenderer.OwnMaterial;
        // Read once before the animation, so each step scales from the same start and the growth
        // does not compound. From scale 1, v = 0.5 gives 1.25 with alpha 0.5, and v = 1 gives 1.5
        // with alpha 0. The clamp keeps alpha in range if the curve overshoots.
        var scale = Transform.LocalScale;
        yield return FiberHelper.RunParallel(
            FiberAnimation.Animate(
                animationOpenDuration,
                animationOpenCurve,
                v => material.Color = material.Color with { A = Math.Clamp(1 - v, 0, 1) }
            ),
            FiberAnimation.Animate(
                animationOpenDuration,
                animationOpenCurve,
                v => Transform.LocalScale = Vector3.Lerp(scale, scale * fadeSizeMultiplier, v)
            )
        );
    }

    /// <summary>
    /// The fade in AnimateOpen has already taken the chest away, so this only yields once;
    /// BasicVisualGift then deactivates the object.
    /// </summary>
    public IEnumerator Disappear()
    {
        yield return null;
    }
}
