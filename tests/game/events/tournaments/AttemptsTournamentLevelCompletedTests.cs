using CorvaneModules.AttemptsTournament;
using CorvaneModules.BriskUi;
using CorvaneModules.MainLevels;
using Orvelind.Engine.Graphics;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.Events.Tournaments;

/// <summary>The main tournament's tokens and counter on a main level's win.</summary>
public sealed class AttemptsTournamentLevelCompletedTests
{
    /// <summary>
    /// On phones of three shapes, a tablet and a wide window, the week's counter stands right under the view's star
    /// counter, as wide and on its right edge, and the tokens grow in on the view's middle line: counted from the
    /// middle, the counter stood under the star counter only on a 9:16 phone, on a tall one far below it and on a
    /// tablet over it.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    [InlineData(720, 1600)]
    [InlineData(1536, 2048)]
    [InlineData(1280, 720)]
    public void TheCounterStandsUnderTheStarCounterOnEveryShapeOfScreen(int width, int height)
    {
        using var screen = new ViewRig(width, height);
        var view = screen.Open(Template.Copy(Resources.Require<LevelCompletedView>("MainLevels/LevelCompletedView")));
        var animator = Animator();
        animator.Transform.SetParent(view.Transform.Find("FeatureContent")!, keepWorld: false);
        screen.Step();

        animator.Require<AttemptsTournamentTokenAnimator>().Initialize(10, true);
        screen.Step();
        StandsUnderTheStarCounter($"at {width}x{height}");

        // The window turned on its side while the view shows.
        Screen.Resize(height, width);
        screen.Step();
        StandsUnderTheStarCounter($"turned from {width}x{height}");

        void StandsUnderTheStarCounter(string shape)
        {
            var stars = view.Transform.Find("Stars")!.SceneObject.Require<UIElement>().GetRectInWorldPos();
            var counter = animator.Transform.Find("Counter")!.SceneObject.Require<UIElement>().GetRectInWorldPos();
            var at = $"{shape}: the counter {counter}, the star counter {stars}";
            Assert.True(Math.Abs(counter.XMax - stars.XMax) < 0.5f, at);
            Assert.True(Math.Abs(counter.Width - stars.Width) < 0.5f, at);
            var gap = stars.YMin - counter.YMax;
            Assert.True(gap is >= 0 and <= 20, $"{at}, {gap} apart");
            Assert.True(Math.Abs(animator.Transform.Find("Pivot")!.Position.X - view.Transform.Position.X) < 0.5f, at);
        }
    }

    private static UIElement Animator()
    {
        var file = Directory.GetFiles(
            Path.Combine(ContentOptions.Repository.Output, "service", "files"),
            "AttemptsTournament-*" + Bundle.Extension,
            SearchOption.AllDirectories
        )[0];
        var bundle = Bundle.FromFile(file)!;
        var copy = Template.Copy(
            bundle.Load<UIElement>("AttemptsTournament/AttemptsTournamentProgressAndTokenAnimator")!
        );
        bundle.Unload(destroyLoaded: false);
        return copy;
    }
}
