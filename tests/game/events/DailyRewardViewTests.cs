using CorvaneModules.BriskUi;
using CorvaneModules.DailyRewardCommon;
using Orvelind.Engine.Graphics;

namespace Orvelind.Game.Tests;

public sealed class DailyRewardViewTests
{
    /// <summary>The sprigs over the frame's sides stand whole on the screen: on the narrowest portrait screen, where
    /// the view's design width fills it, their outer leaves ran past its edges. A sprig is turned, so the corners of its square reach out furthest.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1600)]
    [InlineData(640, 960)]
    [InlineData(1280, 720)]
    public void TheSprigsOverTheFramesSidesStandWholeOnTheScreen(int width, int height)
    {
        using var screen = new ViewRig(width, height);
        var view = screen.Open(Template.Copy(Resources.Require<DailyRewardView>("DailyReward/DailyRewardView")));
        var camera = screen.Views.FindCameraFromObjectLayer(view.SceneObject.Layer)!.cachedCamera;
        var low = camera.ScreenToWorld(Vector3.Zero).XY();
        var high = camera.ScreenToWorld(new Vector3(Screen.Width, Screen.Height, 0)).XY();
        foreach (var name in new[] { "LeftSprig", "RightSprig" })
        {
            var sprig = view.Transform.Find("Content/" + name)!;
            // The corners of its square as drawn, turned with it: the leaves reach into them.
            var half = sprig.SceneObject.Require<UIElement>().Size / 2;
            var xs = new[] { -1, 1 }
                .SelectMany(
                    x => new[] { -1, 1 },
                    (x, y) => sprig.TransformPoint(new Vector3(half.X * x, half.Y * y, 0)).X
                )
                .ToList();
            var (min, max) = (xs.Min(), xs.Max());
            Assert.True(
                min >= low.X - 0.5f && max <= high.X + 0.5f,
                $"{name} spans {min} to {max}, past the screen's {low.X} to {high.X} at {width}x{height}."
            );
        }
    }
}
