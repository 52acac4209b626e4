/*
 * Runs two kinds of camera shake as coroutines, one frame or one jolt at a time. The first follows
 * two curves from the setup's shared config and scales them down near the end; the second moves
 * the camera at random, a number of times worked out from duration and frequency. Both note where
 * the camera stands before moving it and register a Fiber.OnExit that puts it back, so a shake cut
 * off midway leaves no offset behind.
 */
using CorvaneModules.RurezeStory;
using Moravel.Map;
using Orvelind.Engine.Animation;

namespace CorvaneModules.RurezeActions;

/// <summary>Shakes the camera along the two curves of the map's shake settings, dying down at the end.</summary>
[Authored]
public sealed class MapActionCameraShake : MapAction
{
    public float duration = 1f;

    /// <summary>The shake's shape, shared by every shake of the map.</summary>
    [Authored]
    public sealed class Config
    {
        public Curve xAxis = DefaultAxis();

        public Curve yAxis = DefaultAxis();

        /// <summary>Map units for a curve value of 1.</summary>
        public float moveRadius = 250f;

        /// <summary>The last seconds, over which the shake fades out.</summary>
        public float settleTime = 0.2f;

        /// <summary>
        /// Starts and ends at 0, so wrapping from the last key to the first makes no jump. While
        /// both axes keep this default they move alike, and the shake runs along a diagonal.
        /// </summary>
        private static Curve DefaultAxis() =>
            new(new CurveKey(0f, 0f), new CurveKey(0.2f, 1f), new CurveKey(0.5f, -1f), new CurveKey(0.8f, 0f));
    }
}

/// <inheritdoc cref="MapActionCameraShake"/>
public sealed class MapActionCameraShakeLogic : ActionLogicBase<MapActionCameraShake>
{
    protected override IEnumerator RunLogic(MapActionCameraShake mapAction, ITaskRunContext context)
    {
        var config = QuillmereSetup.Get.CameraShakeConfig;
        var transform = context.MapController.Map.Camera.CachedCamera.Transform;
        var timeLeft = mapAction.duration;
        var (tx, ty) = (0f, 0f);
        var (dx, dy) = (config.xAxis.Duration(), config.yAxis.Duration());
        var start = transform.Position.XY();
        yield return new Fiber.OnExit(() => transform.Position = new Vector3(start, 0f));
        while (timeLeft > 0f)
        {
            var frame = Time.Delta;
            timeLeft = Math.Max(0f, timeLeft - frame);
            // Falls from 1 to 0 over the settle time: with 0.05 s left of 0.2, k is 0.25. It
            // scales both the curves' clocks and the reach, so the shake slows as it shrinks. A
            // settleTime of 0 never reaches the division, since timeLeft is not below 0.
            var k = timeLeft < config.settleTime ? timeLeft / config.settleTime : 1f;
            tx += frame * k;
            ty += frame * k;
            if (tx > dx)
                tx -= dx;
            if (ty > dy)
                ty -= dy;
            transform.Position = new Vector3(
                start.X + k * config.xAxis.Evaluate(tx) * config.moveRadius,
                start.Y + k * config.yAxis.Evaluate(ty) * config.moveRadius,
                0f
            );
            yield return null;
        }
    }
}

/// <inheritdoc cref="MapActionJoltCameraShake"/>
public sealed class MapActionJoltCameraShakeLogic : ActionLogicBase<MapActionJoltCameraShake>
{
    public const float VIEW_RECT_DIVISOR = 1000f;

    public static float Interval(MapActionJoltCameraShake.CameraShakeFrequencySetting setting) =>
        setting switch
        {
            MapActionJoltCameraShake.CameraShakeFrequencySetting.Slow => 0.05f,
            MapActionJoltCameraShake.CameraShakeFrequencySetting.Medium => 0.033f,
            MapActionJoltCameraShake.CameraShakeFrequencySetting.Fast => 0.025f,
            _ => throw new ArgumentOutOfRangeException(nameof(setting), setting, null),
        };

    /// <summary>
    /// Gives whole jolts: 1 s at Medium is 1 / 0.033 = 30.3, so 30. A duration under half an
    /// interval rounds to 0 and gives no jolt.
    /// </summary>
    public static int JoltCount(float duration, float interval) =>
        (int)Math.Round(duration / interval, MidpointRounding.ToEven);

    protected override IEnumerator RunLogic(MapActionJoltCameraShake mapAction, ITaskRunContext context)
    {
        var camera = context.MapController.Map.Camera.CachedCamera;
        var transform = camera.Transform;
        var initial = transform.Position;
        var m = camera.PixelWidth / VIEW_RECT_DIVISOR * mapAction.magnitude;
        var interval = Interval(mapAction.frequencySetting);
        var jolts = JoltCount(mapAction.duration, interval);
        // Unlike the curve shake, kept per run: a second shake meanwhile must not move the first one's rest.
        yield return new Fiber.OnExit(() => transform.Position = initial);
        for (var i = 0; i < jolts; i++)
        {
            var a = interval * i / mapAction.duration;
            // The cube keeps the strength up and drops it late: halfway through it is still 0.875
            // of m. Each jolt is offset from the initial position, so jolts do not add up.
            var strength = (1f - a * a * a) * m;
            transform.Position =
                initial
                + Vector3.Transform(Vector3.UnitX, transform.Rotation) * (SharedRandom.Range(-1f, 1f) * strength)
                + Vector3.Transform(Vector3.UnitY, transform.Rotation) * (SharedRandom.Range(-1f, 1f) * strength);
            yield return FiberHelper.Wait(interval);
        }
    }
}
