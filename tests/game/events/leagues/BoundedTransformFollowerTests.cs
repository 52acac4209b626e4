using CorvaneModules.Tournaments;

namespace Orvelind.Game.Tests.Events.Leagues;

/// <summary>The run's score bubble rides its target but stays whole inside its bounds, also in a scaled view.</summary>
public sealed class BoundedTransformFollowerTests : WidgetScene
{
    [Theory]
    // Target inside: followed exactly. Above the top or past a side: held at the edge less half the bubble.
    [InlineData(10, 20, 10, 20)]
    [InlineData(0, 500, 0, 80)]
    [InlineData(-300, -300, -30, -80)]
    public void FollowsItsTargetWithinTheBounds(float targetX, float targetY, float expectedX, float expectedY)
    {
        // A view scaled to half size: the bounds are 100 by 200 of its units, 50 by 100 on the screen.
        var view = Element(640, 960, name: "View");
        view.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var bounds = Element(100, 200, view, "Bounds");
        var target = Element(1, 1, view, "Target");
        target.Transform.LocalPosition = new Vector3(targetX, targetY, 0);
        var bubble = Element(40, 40, view, "Bubble");
        bubble.Transform.LocalPosition = new Vector3(0, 0, -6);
        var follower = bubble.SceneObject.Add<BoundedTransformFollower>();
        (follower.Target, follower.Bounds) = (target.Transform, bounds);

        follower.Follow();

        Near(expectedX, expectedY, bubble.Transform.LocalPosition.XY());
        Assert.Equal(-6, bubble.Transform.LocalPosition.Z);
    }

    [Fact]
    public void StaysWhereItIsWithoutATarget()
    {
        var bubble = Element(40, 40);
        bubble.Transform.LocalPosition = new Vector3(7, 9, 0);
        var follower = bubble.SceneObject.Add<BoundedTransformFollower>();
        var target = Element(1, 1);
        follower.Target = target.Transform;
        target.SceneObject.DestroyNow();

        follower.Follow();

        Near(7, 9, bubble.Transform.LocalPosition.XY());
    }
}
