using CorvaneModules.MainLevels;
using Orvelind.Engine.Animation;

namespace Orvelind.Game.Tests.LevelPlay;

public sealed class LevelCompletedStarTests : IDisposable
{
    private readonly ViewRig screen = new();
    private readonly LevelCompletedView view;
    private readonly LevelCompletedViewExtension star;

    public LevelCompletedStarTests()
    {
        view = screen.Open(Template.Copy(Resources.Require<LevelCompletedView>("MainLevels/LevelCompletedView")));
        star = view.Require<LevelCompletedViewExtension>();
    }

    public void Dispose() => screen.Dispose();

    private Transform Pop => view.Transform.Find("StarPivot/Pop")!;
    private ParticleEmitter Flash => view.Transform.Find("StarPivot/Flash")!.SceneObject.Require<ParticleEmitter>();

    [Fact]
    public void ATapDuringThePopInStandsTheStarInItsFinalPoseAndFlashesNothing()
    {
        var fadeIn = new Fiber(star.FadeIn(0.2f));
        screen.Wait(0.1f);
        Assert.Equal(Vector3.Zero, Pop.LocalScale);

        fadeIn.Terminate();
        star.StarClicked();

        Assert.Equal(Vector3.One, Pop.LocalScale);
        Assert.False(Flash.IsPlaying);
        Assert.False(star.IsPulsating);
    }

    [Fact]
    public void ASparklingStarBeatsUntilTheTapFlashesItAndASecondTapDoesNothing()
    {
        var fadeIn = new Fiber(star.FadeIn(0.2f));
        screen.Wait(2);
        Assert.True(fadeIn.IsTerminated);
        Assert.True(star.IsPulsating);

        star.StarClicked();
        Assert.True(Flash.IsPlaying);
        Assert.False(star.IsPulsating);
        Flash.Stop();
        star.StarClicked();

        Assert.False(Flash.IsPlaying);
    }
}
