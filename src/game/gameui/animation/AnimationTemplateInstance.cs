/*
 * Copies a template under a bone while a host clip's weight is at least 0.5, and destroys the copy
 * once the weight drops. The work sits in one endless fiber that moves only when stepped: the
 * constructor takes the first step, and the owner calls Step for the rest. Destroy ends the fiber,
 * whose exit hook removes a copy still on show.
 */
using Moravel.Map;
using Orvelind.Engine.Animation;

namespace Code.AnimationSystem;

/// <summary>Shows one template on its bone whenever the host's clip is blended in by at least half.</summary>
public sealed class AnimationTemplateInstance
{
    private const float ShownFromWeight = 0.5f;

    private readonly AnimationTemplateSpawnInfo info;
    private readonly Transform boneTransform;
    private readonly ClipState animationState;
    private readonly Fiber fiber;
    private SceneObject? spawned;

    public AnimationTemplateInstance(AnimationTemplateSpawnInfo info, Transform bone, ClipState animationState)
    {
        this.info = info;
        this.animationState = animationState;
        boneTransform = bone;
        fiber = new Fiber(FollowWeight(), FiberBucket.Manual);
        Step();
    }

    public void Step() => fiber.Step();

    public void Destroy() => fiber.Terminate();

    private IEnumerator FollowWeight()
    {
        yield return new Fiber.OnExit(DestroySpawned);
        while (true)
        {
            while (animationState.Weight < ShownFromWeight)
                yield return null;
            CreateSpawned();
            while (animationState.Weight >= ShownFromWeight)
                yield return null;
            // One more step passes before the copy goes. If the weight reads 0.4 now and 0.6 at
            // that step, the old copy is destroyed and a new one made in the same step.
            yield return null;
            DestroySpawned();
        }
    }

    private void CreateSpawned()
    {
        if (info.template is null)
            return;
        spawned = Template.Copy(info.template, boneTransform);
        spawned.Transform.LocalPosition = Vector3.Zero;
        spawned.Transform.LocalRotation = Quaternion.Identity;
        spawned.Transform.LocalScale = Vector3.One;
        spawned.SetLayerRecursively(boneTransform.SceneObject.Layer);

        if (spawned.GetInChildren<ClipPlayer>() is { } player && player.FindState(info.templateAnimation) is { } state)
        {
            player.Play(state.Name);
            // The copy joins the host's clip at its current time, and sampling poses it there at
            // once.
            state.Time = animationState.Time;
            player.Sample();
        }
        boneTransform.SceneObject.GetInParent<IZOrderSorter>()?.UpdateZOrder();
    }

    private void DestroySpawned()
    {
        spawned?.Destroy();
        spawned = null;
    }
}
