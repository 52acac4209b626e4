/*
 * Runs a fiber that waits a random delay, mirrors the object if asked to, builds a random path and
 * moves animatedObject along a spline through it. MakePath works in coordinates centred on zero,
 * with the edges at half the size of viewSize. The side to start from comes from this component's
 * own transform, read anew for each flight. OnStart may start the fiber, and Play and Stop control
 * it from outside.
 */
using CorvaneModules.BriskUi;
using Moravel.Splines;

namespace Moravel.UI.Helpers;

/// <summary>
/// Flies a decoration across a view along a wavy path drawn anew for each flight: from the edge it sits nearer to,
/// to the far edge and a little past it, and, if it loops, again after a pause.
/// </summary>
[Authored]
public sealed class FlyingThroughViewCurvedAnimator : Component
{
    private const float Overshoot = 100;
    private const float EdgeStepShare = 0.4f;

    private UIElement viewSize = null!;

    private int iterations = 4;

    private float duration = 6;

    private float randomWeight = 120;

    private float depth = -1;

    private bool loop = true;

    private float delayMin = 1;

    private float delayMax = 4;

    private bool flipXFromRight = true;

    private Transform animatedObject = null!;

    private bool playOnStart = true;

    [NotAuthored]
    private readonly Fiber fiber = new();

    public float StartX => -Width / 2;
    public float StartY => -Height / 2;
    public float Width => viewSize.Size.X;
    public float Height => viewSize.Size.Y;

    public bool IsFlying => !fiber.IsTerminated;

    public void Play() => fiber.Start(Fly());

    public void Stop() => fiber.Terminate();

    /// <summary>The nodes of one flight: the near edge, the waypoints up to the far edge, and a point past it.</summary>
    public List<Vector2> MakePath(Func<float> random)
    {
        var direction = Transform.LocalPosition.X < 0 ? -1 : 1;
        var (width, height) = (Width, Height);
        var y = Between(-height / 2, height / 2, random);
        List<Vector2> nodes = [new(direction < 0 ? -width / 2 : width / 2, y)];
        for (var i = 1; i <= iterations; i++)
        {
            // On either height limit the step only goes inwards, so that the path leaves the edge:
            // with a height of 1000 and y at 500, the next y lies between 100 and 500.
            if (Maths.Approximately(y, height / 2))
                y -= Between(0, EdgeStepShare * height, random);
            else if (Maths.Approximately(y, -height / 2))
                y += Between(0, EdgeStepShare * height, random);
            else
                y = Math.Clamp(y + Between(-randomWeight, randomWeight, random), -height / 2, height / 2);
            // A width of 1200 and four iterations from the left give x values of -300, 0, 300 and
            // 600; the overshoot node then lies at 700.
            var travelled = width * i / iterations;
            nodes.Add(new(direction < 0 ? -width / 2 + travelled : width / 2 - travelled, y));
        }
        // Without waypoints the path ends 100 past the centre, at height 0.
        var last = iterations < 1 ? Vector2.Zero : nodes[^1];
        nodes.Add(last + new Vector2(-direction * Overshoot, 0));
        return nodes;
    }

    private IEnumerator Fly()
    {
        do
        {
            yield return FiberHelper.Wait(Between(delayMin, delayMax, () => SharedRandom.Value));
            if (flipXFromRight)
            {
                var scale = Transform.LocalScale;
                var facing = Transform.LocalPosition.X < 0 ? 1 : -1;
                // Built from the absolute scale, so a second flight from the right does not mirror
                // it back.
                Transform.LocalScale = scale with { X = facing * MathF.Abs(scale.X) };
            }
            var spline = new Spline2 { Nodes = MakePath(() => SharedRandom.Value) };
            spline.CalculateSpline();
            var length = spline.FullLength;
            yield return FiberAnimation.Animate(
                duration,
                t => animatedObject.LocalPosition = spline.Evaluate(length * t).WithZ(depth)
            );
        } while (loop);
    }

    private static float Between(float from, float to, Func<float> random) => from + (to - from) * random();

    protected override void OnStart()
    {
        if (playOnStart)
            Play();
    }

    /// <summary>
    /// A looping flight does not end by itself.
    /// </summary>
    protected override void OnDestroy() => fiber.Terminate();
}
