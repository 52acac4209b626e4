/*
 * Checks emitters by stepping SceneLoop through known times and comparing particle counts, bounds
 * and mesh sizes with sums done by hand. xUnit builds the class anew for each test, so no test
 * sees another's emitter. Emitters start without a call to Play, so bursts are set up before the
 * first step.
 */
using Orvelind.Engine.Animation;
using Orvelind.Testing;

namespace Orvelind.Engine.Tests;

public sealed class ParticleTests : FreshStaticState
{
    private readonly ParticleEmitter emitter = new SceneObject().Add<ParticleEmitter>();

    [Fact]
    public void ATreeOfEmittersIsDoneWithinItsTotalTimeAndCanPlayAgain()
    {
        (emitter.Burst, emitter.Duration, emitter.Lifetime) = (5, 1, 0.5f);
        var child = new SceneObject("Child", emitter.Transform).Add<ParticleEmitter>();
        (child.Delay, child.Duration, child.Lifetime, child.Rate) = (0.5f, 1, 1, 8);
        // Stopped so that its later particles prove that the parent's Play starts it too.
        child.Stop();
        emitter.Play();
        // The slowest branch decides: the child's 0.5 + 1 + 1 beats the parent's 1 + 0.5.
        Assert.Equal(2.5f, emitter.TotalSeconds);

        Run(1);
        Assert.Equal((5, 0), (emitter.ParticleCount, child.ParticleCount));
        Run(5);
        // At 1.5 s the burst has died, and the child has emitted 8 a second for one second.
        Assert.Equal((0, 8, true), (emitter.ParticleCount, child.ParticleCount, emitter.IsBusy));
        Run(4);
        Assert.False(emitter.IsBusy);

        emitter.Play();
        Run(1);
        Assert.Equal(5, emitter.ParticleCount);
    }

    [Fact]
    public void ALoopRepeatsItsBurstExceptWhileEmissionIsOff()
    {
        (emitter.Loop, emitter.Burst, emitter.Duration, emitter.Lifetime) = (true, 2, 0.5f, 10);
        Run(4);
        emitter.Emitting = false;
        Run(4);
        emitter.Emit(1);

        // Bursts at 0 and 0.5 s make 4; Emit adds one even with Emitting off.
        Assert.Equal(5, emitter.ParticleCount);
    }

    [Fact]
    public void WorldParticlesAndTrailsStayBehindAndAllocateNothing()
    {
        var trail = emitter.SceneObject.Add<Trail>();
        (emitter.Loop, emitter.WorldSpace, emitter.Spacing, emitter.Lifetime, emitter.Size) = (true, true, 10, 0.5f, 2);
        SceneLoop.Step();
        emitter.Transform.Position = new Vector3(100, 0, 0);
        SceneLoop.Step();
        // One particle per 10 units over 100; the first, at x = 10, reaches half its size back to
        // 9.
        Assert.Equal((10, 9, 0), (emitter.ParticleCount, MathF.Round(emitter.Bounds.Min.X), trail.Bounds.Min.X));

        emitter.Rate = 60;
        Assert.Equal(0, Allocations.PerFrame(emitter, trail));
    }

    [Fact]
    public void OnlyParticlesThatCanShowAreDrawnAndTheirQuadsBoundTheMesh()
    {
        (emitter.Burst, emitter.Lifetime, emitter.Size) = (4, 1, 10);
        emitter.AlphaOverLife = Curve.Linear(0, 1, 0.5f, 0);
        var shrinking = new SceneObject("Shrinking", emitter.Transform).Add<ParticleEmitter>();
        (shrinking.Burst, shrinking.Lifetime, shrinking.Size) = (3, 1, 10);
        shrinking.SizeOverLife = Curve.Linear(0, 1, 0.5f, 0);
        // Set aside so that its quads would widen the parent's bounds if they were merged.
        shrinking.Transform.LocalPosition = new Vector3(50, 0, 0);
        SceneLoop.Step(0.1f);

        var drawn = emitter.Geometry!;
        Assert.Equal((16, 24), (drawn.VertexCount, drawn.GetTriangles().Length));
        Assert.Equal(new Vector3(10, 10, 0), drawn.Bounds.Size);
        Assert.Equal(12, shrinking.Geometry!.VertexCount);

        // At 0.85 s both curves have reached zero, but the lifetime of 1 s still keeps the
        // particles counted.
        Run(3);
        Assert.Equal((4, 3), (emitter.ParticleCount, shrinking.ParticleCount));
        Assert.Equal((0, 0), (emitter.Geometry!.VertexCount, shrinking.Geometry!.VertexCount));
        Assert.True(emitter.Geometry!.GetTriangles().IsEmpty);
    }

    private static void Run(int quarterSeconds)
    {
        // 0.25 is exact in binary, so frame times add up without rounding.
        for (var frame = 0; frame < quarterSeconds; frame++)
            SceneLoop.Step(0.25f);
    }
}
