/*
 * Runs a skeleton player for story animations and for a prop's build, and freezes it by a time
 * scale of zero when the idle pose is static. Both paths set it running first; a story animation
 * settles it after its own wait, while the entry animation leaves that to a timer counted down in
 * OnUpdate.
 */
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace Moravel.Map;

/// <summary>Scenery with a skeleton. One whose idle pose is still is frozen, so that it costs nothing between animations.</summary>
[Authored]
public sealed class MapSkeletal : MapAnimatable, IMapPropBuildAnimatable, IMapPauseable
{
    private const float SettleSeconds = 0.1f;

    public string InAnimation = "in";

    public string IdleAnimation = "idle";

    /// <summary>The part of the entry animation that a prop's build waits for.</summary>
    public float WaitForInAnimationRatio = 0.6f;

    public bool IdleAnimationIsStatic = true;

    /// <summary>
    /// Seconds until OnUpdate settles the player; at zero or below nothing is pending.
    /// </summary>
    [NotAuthored]
    private float idleStateRefreshTimer;

    private SkeletonPlayer Player => Require<SkeletonPlayer>();

    public Bounds Bounds() => Get<SkeletonPlayer>()?.Bounds ?? new(Transform.Position, Vector3.One);

    public override IEnumerator PlayAnimation(string animationId, MapAnimatableParameters mapAnimatableParameters)
    {
        if (Player.GetAnimation(animationId) is not { } clip)
            yield break;
        SetRunning(true);
        // Cancels a pending settle, which could freeze the player in the middle of this clip.
        idleStateRefreshTimer = 0f;
        Player.PlayAnimation(0, animationId, loop: false, forceUpdate: false);
        yield return FiberHelper.Wait(clip.Duration);
        if (this.IsAlive())
            SetRunning(!IdleAnimationIsStatic);
    }

    public override string[] GetAvailableAnimations() =>
        [.. Get<SkeletonPlayer>()?.Data?.Animations.Select(clip => clip.Name) ?? []];

    public override bool SupportsTransitionAnimations(string animationId) => false;

    /// <summary>
    /// Code that holds a MapAnimatable must not call this on a skeletal object.
    /// </summary>
    public override void StopAnimation() =>
        throw new NotSupportedException("Stopping a skeletal map object is not supported.");

    public void BuildInitialize(bool isTeardown)
    {
        // Kept off until this part's own Build, since parts are initialized before the first of
        // them builds.
        if (!isTeardown)
            Player.Enabled = false;
    }

    public IEnumerator Build(bool isTeardown)
    {
        if (isTeardown)
            yield break;
        Player.Enabled = true;
        // An inactive object or a missing entry animation does not hold up the prop's build.
        if (!SceneObject.ActiveInHierarchy || Player.GetAnimation(InAnimation) is not { } entry)
            yield break;
        SetRunning(true);
        Player.PlayAnimation(0, InAnimation, loop: false, forceUpdate: true);
        if (Player.HasAnimation(IdleAnimation))
            Player.AddAnimationInQueue(0, IdleAnimation, loop: true, delay: 0f, forceUpdate: false);
        // The margin puts the freeze after the entry has given way to the idle: a 2 s entry
        // settles at 2.2 s, while the build goes on after 1.2 s by default.
        idleStateRefreshTimer = 1.1f * entry.Duration;
        yield return FiberHelper.Wait(WaitForInAnimationRatio * entry.Duration);
    }

    protected override void Initialized()
    {
        // Runs briefly at first, so that the skeleton can take its pose before it is frozen.
        SetRunning(true);
        idleStateRefreshTimer = SettleSeconds;
    }

    protected override void OnUpdate()
    {
        // The test for a positive timer makes the settling happen once per countdown.
        if (idleStateRefreshTimer > 0f && (idleStateRefreshTimer -= Time.Delta) <= 0f)
            SetRunning(!IdleAnimationIsStatic);
    }

    private void SetRunning(bool running) => Player.TimeScale = running ? 1f : 0f;
}
