/*
 * Steps the scene loop by hand to check how BlowTransformsApart moves the children of its root.
 * The constructor lays out a centre, one piece ten units to its left and one exactly on it; each
 * test then sets the duration before StartEffect and reads the positions afterwards.
 */
using BriskUI;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.UI.Effects;

/// <summary>Pieces thrown out from a centre, pulled by gravity and spun, for as long as the effect lasts.</summary>
public sealed class BlowTransformsApartTests : FreshStaticState
{
    private readonly BlowTransformsApart effect;
    private readonly Transform left;
    private readonly Transform onCentre;

    public BlowTransformsApartTests()
    {
        SceneLoop.Reset();
        var root = new SceneObject("Blow");
        var centre = new SceneObject("Centre", root.Transform);
        left = new SceneObject("Left", root.Transform).Transform;
        left.LocalPosition = new(-10, 0, 0);
        onCentre = new SceneObject("OnCentre", root.Transform).Transform;
        effect = root.Add<BlowTransformsApart>();
        (effect.centerOfExplosion, effect.explosionForce, effect.gravity) = (centre.Transform, 100, -200);
    }

    [Fact]
    public void PiecesFlyOutAndFallAndAPieceOnTheCentreGoesUp()
    {
        effect.duration = 1;
        effect.StartEffect(despawnOnExit: false, null);
        // The root has three children, but the centre itself is not thrown.
        Assert.Equal(2, effect.Particles.Count);
        // 0.3 seconds: at speed 100 and gravity -200 the piece on the centre rises by about 30 - 9
        // = 21, just over the 20 asked for.
        for (var frame = 0; frame < 30; frame++)
            SceneLoop.Step(0.01f);
        Assert.True(left.Position.X < -10 - 25);
        Assert.True(onCentre.Position.Y > 20);
        Assert.True(effect.Particles[0].velocity.Y < 0);
        Assert.NotEqual(0, effect.Particles[0].rotation);
        Assert.True(effect.IsRunning);
        // Brings the total to 1.1 seconds, past the duration of 1.
        for (var frame = 0; frame < 80; frame++)
            SceneLoop.Step(0.01f);
        Assert.False(effect.IsRunning);
    }

    [Fact]
    public void AnEffectWithoutDurationMovesItsPiecesForOneFrameAndARestartBeginsFromTheLayout()
    {
        effect.duration = 0;
        // Sets the frame time that the start's own move uses: 100 * 0.1 = 10 units, from -10 to
        // -20.
        SceneLoop.Step(0.1f);
        // The first frame's move happens as the effect starts.
        effect.StartEffect(despawnOnExit: false, null);
        var moved = left.Position.X;
        Assert.Equal(-20, moved, 3);
        SceneLoop.Step(0.1f);
        SceneLoop.Step(0.1f);
        Assert.Equal(moved, left.Position.X);
        Assert.False(effect.IsRunning);

        effect.StartEffect(despawnOnExit: false, null);
        // A restart that kept the old pieces would hold four, and one that began from where they
        // lay would end at -30 instead of -20.
        Assert.Equal(2, effect.Particles.Count);
        Assert.Equal(moved, left.Position.X, 3);
    }
}
