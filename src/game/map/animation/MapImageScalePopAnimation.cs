/*
 * Scales a picture in on build and, if asked, out on teardown, along separate curves for width and
 * height. Build first registers the end state, sets the first pose, waits in proportion to the
 * distance from the parent's origin, and then runs the curves from the override or the shared
 * configuration.
 */
using CorvaneModules.EffectPoolModule;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>Pops a prop's picture up when it is built, the later the farther it lies from the prop's centre.</summary>
[Authored]
public sealed class MapImageScalePopAnimation : MapComponent, IMapPropBuildAnimatable
{
    /// <summary>
    /// Without it a teardown hides the object at once, through the exit action in Build.
    /// </summary>
    public bool AnimateRemoval;

    public string SpawnEffect = "";

    /// <summary>Used in place of the map setup's.</summary>
    [Authored]
    public Config? OverrideConfig { get; set; }

    public void BuildInitialize(bool isTeardown)
    {
        if (isTeardown || AnimateRemoval)
            SceneObject.SetActive(true);
    }

    public IEnumerator Build(bool isTeardown)
    {
        // On exit, so that a skipped build ends at full size and a skipped teardown ends hidden.
        yield return new Fiber.OnExit(isTeardown ? () => SceneObject.SetActive(false) : ResetScale);
        if (isTeardown && !AnimateRemoval)
            yield break;

        var config = OverrideConfig ?? QuillmereSetup.Get.MapImageScaleFadeAnimationConfig;
        var (x, y) = isTeardown
            ? (config.ScaleOutCurveX, config.ScaleOutCurveY)
            : (config.ScaleInCurveX, config.ScaleInCurveY);
        // Applied before the wait, so that a picture due later does not stand at full size until
        // its turn.
        ScaleAt(0f);
        // Distance over speed gives seconds: 50 units at a speed of 100 wait 0.5 s, and an object
        // at the origin does not wait.
        if (Transform.LocalPosition.Length() / config.StaggerAnimationSpeed is > 0f and var delay)
        {
            yield return FiberHelper.Wait(delay);
            Spawn();
        }
        // The longer curve sets the length and the shorter holds its last value: with ends at 0.3
        // and 0.5 s, X stays at its 0.3 s value from then on.
        var duration = MathF.Max(x.EndTime, y.EndTime);
        yield return FiberAnimation.Animate(duration, t => ScaleAt(t * duration));

        void ScaleAt(float time) =>
            Transform.LocalScale = new(
                x.Evaluate(MathF.Min(time, x.EndTime)),
                y.Evaluate(MathF.Min(time, y.EndTime)),
                1f
            );
    }

    /// <summary>
    /// A teardown leaves the object hidden and possibly shrunk, so enabling it restores its size.
    /// </summary>
    protected override void OnEnable() => ResetScale();

    private void ResetScale() => Transform.LocalScale = Vector3.One;

    private void Spawn()
    {
        if (
            SpawnEffect == ""
            || EffectPool.Instance.SpawnEffect(SpawnEffect, Transform.Position, SceneObject.Layer) is not { } effect
        )
            return;
        // Moves the effect to the overlay layer, whatever sorting its template had.
        foreach (var renderer in effect.GetAllInChildren<Renderer>(includeInactive: true))
            (renderer.SortingLayer, renderer.SortingOrder) = (
                MapZLayer.Overlay.GetSortingLayer(isBackground: false),
                0
            );
    }

    [Authored]
    public sealed class Config
    {
        public Curve ScaleInCurveX = Curve.Linear(0f, 0f, 0.3f, 1f);

        public Curve ScaleInCurveY = Curve.Linear(0f, 0f, 0.3f, 1f);

        public Curve ScaleOutCurveX = Curve.Linear(0f, 1f, 0.3f, 0f);

        public Curve ScaleOutCurveY = Curve.Linear(0f, 1f, 0.3f, 0f);

        /// <summary>How fast the popping spreads from the centre, in map units a second.</summary>
        public float StaggerAnimationSpeed = 100f;
    }
}
