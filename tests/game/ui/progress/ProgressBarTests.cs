/*
 * Checks the animated progress bar: its fill and text, the goal markers along it, and the sparks
 * it emits while moving. Animate returns a routine that does nothing until a Fiber runs it, so the
 * tests start one and then advance frames through the rig. The last theory covers the title of
 * ProgressView.
 */
using CorvaneModules.BriskUi;
using Moravel;
using Orvelind.Engine.Animation;

namespace Orvelind.Game.Tests;

public sealed class ProgressBarTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the rig exists before the bar is copied from
    /// its template.
    /// </summary>
    private readonly ViewRig screen = new();
    private readonly AnimatedProgressBar bar = Template.Copy(Resources.Require<AnimatedProgressBar>("UI/ProgressBar"));

    public void Dispose() => screen.Dispose();

    [Theory]
    [InlineData(2.5f, 10, "3/10", 90)]
    [InlineData(12, 10, "10/10", 360)]
    [InlineData(0, 0, "0/0", 0)]
    public void TheFillGrowsFromTheLeftEdge(float value, int total, string text, float width)
    {
        // The full bar is 360 wide, from -180 to 180. A value of 2.5 fills a quarter, 90, though
        // the text rounds it up to 3; 12 is capped at the total, and a total of zero gives an
        // empty bar.
        bar.SetValue(value, total);

        var fill = bar.Transform.Find("Fill")!.GetElement()!.GetRectInLocalPos();
        Assert.Equal(-180, fill.XMin, 0.01f);
        Assert.Equal(width, fill.Width, 0.01f);
        Assert.Equal(text, bar.GetInChildren<UILabel>()!.text);
    }

    [Fact]
    public void OnlyMarkersThatArePassedBounceAndAllEndAtTheirSize()
    {
        int[] amounts = [2, 5, 6, 10];
        // ToList matters: a lazy query would place new markers each time it was read.
        var markers = amounts.Select(Mark).ToList();
        HashSet<int> bounced = [];

        _ = new Fiber(bar.Animate(2, 8, 10, 1));
        for (var frame = 0; frame < 120; frame++)
        {
            screen.Step();
            bounced.UnionWith(amounts.Where((_, i) => markers[i].Transform.LocalScale.X > 1));
        }

        // The run from 2 to 8 starts on the first marker and stops short of the last, so neither
        // is passed.
        Assert.Equal([5, 6], bounced);
        Assert.All(markers, marker => Assert.Equal(1, marker.Transform.LocalScale.X));
        Assert.Equal(new Vector3(0, 0, AnimatedProgressBar.GoalItemZ), markers[1].Transform.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SparksFadeAndAreReleased(bool interrupted)
    {
        var animation = new Fiber(bar.Animate(0, 10, 10, 0.5f));
        screen.Wait(0.4f);
        if (interrupted)
            animation.Terminate();
        // At 0.55 s the uninterrupted run of 0.5 s is over too, so in both cases the sparks seen
        // here outlive their animation.
        screen.Wait(0.15f);
        Assert.NotEqual(0, bar.GetInChildren<ParticleEmitter>()!.ParticleCount);

        screen.Wait();

        Assert.Empty(bar.GetAllInChildren<ParticleEmitter>(includeInactive: true));
    }

    [Theory]
    [InlineData("Saving", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void TheWaitingViewShowsATitleOnlyIfGivenOne(string? title, bool shown) =>
        Assert.Equal(shown ? title : null, screen.Open<ProgressView>(title).GetInChildren<UILabel>()?.text);

    private ProgressBarGoal Mark(int amount, int index)
    {
        var marker = Template.Copy(Resources.Require<ProgressBarGoal>("UI/ProgressGoal"));
        bar.PlaceGoal(amount, 10, marker, index);
        return marker;
    }
}
