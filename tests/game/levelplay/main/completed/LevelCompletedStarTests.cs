/*
 * Plays the star of the level completed view through its pop-in, its beating and the player's tap,
 * and checks scale, flash and pulse at each point. FadeIn runs in a Fiber while the view rig lets
 * time pass; terminating the fiber stands for cutting the pop-in short, and StarClicked for the
 * tap. The seasonal star is tested on the same view by adding its component beside the won star's
 * and copying the private fields over.
 */
using System.Reflection;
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
        // Half of the 0.2 s delay has passed, so the star hasn't begun to grow.
        Assert.Equal(Vector3.Zero, Pop.LocalScale);

        // Ending the fiber comes first, so that StarClicked alone has to bring the star to full
        // scale.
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
        // The flash is stopped by hand so that a second flash would show up in the last assertion.
        Flash.Stop();
        star.StarClicked();

        Assert.False(Flash.IsPlaying);
    }

    [Theory]
    // Seconds waited of the pop-in's 0.2 s delay before the cut, and the scale the star then stands at.
    [InlineData(0.1f, 0f)]
    [InlineData(0.3f, 1f)]
    public void TheSeasonalStarCutShortBeforeItsPopInStaysUnseenAndAfterItStandsInItsFinalPose(
        float waited,
        float scale
    )
    {
        var seasonal = Seasonal();
        var fadeIn = new Fiber(seasonal.FadeIn(0.2f));
        screen.Wait(waited);

        // No tap follows here: the scale comes from the cut itself, unlike the won star, which is
        // tapped before its scale is checked.
        fadeIn.Terminate();

        Assert.Equal(Vector3.One * scale, Pop.LocalScale);
    }

    [Fact]
    public void TheSeasonalStarFlashesAtATapEvenDuringItsPopInAndStopsItsSparkle()
    {
        var seasonal = Seasonal();
        var sparkle = view.Transform.Find("StarPivot/Sparkle")!.SceneObject.Require<ParticleEmitter>();
        var fadeIn = new Fiber(seasonal.FadeIn(0.2f));
        // At 0.3 s the 0.2 s delay is over and the sparkle plays, which gives the tap something to
        // stop.
        screen.Wait(0.3f);
        Assert.True(sparkle.IsPlaying);

        fadeIn.Terminate();
        seasonal.StarClicked();

        Assert.True(Flash.IsPlaying);
        Assert.False(sparkle.IsPlaying);
        Assert.False(seasonal.IsPulsating);
    }

    /// <summary>The seasonal star over the won star's own parts, as a seasonal template would set it.</summary>
    private HalloweenLevelCompletedViewExtension Seasonal()
    {
        var seasonal = star.SceneObject.Add<HalloweenLevelCompletedViewExtension>();
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // These are the non-public fields that LevelCompletedStar itself declares, so both
        // components end up working on the same scene parts.
        foreach (var field in typeof(LevelCompletedStar).GetFields(Own))
            field.SetValue(seasonal, field.GetValue(star));
        // Each of the two classes declares its own tapToContinue, so the field is looked up on
        // both types and the loop above doesn't reach it.
        typeof(HalloweenLevelCompletedViewExtension)
            .GetField("tapToContinue", Own)!
            .SetValue(seasonal, typeof(LevelCompletedViewExtension).GetField("tapToContinue", Own)!.GetValue(star));
        return seasonal;
    }
}
