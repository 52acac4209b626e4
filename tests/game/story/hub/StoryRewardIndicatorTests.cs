/*
 * Taps a story gift placed left, in the middle and right of a view, and checks where its tooltip
 * lands. Positions are converted into the view's own space, so they compare directly with its
 * edges and with the gift's x.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.RurezeBrowseTasks;
using Moravel.Story;

namespace Orvelind.Game.Tests.Story;

public sealed class StoryRewardIndicatorTests : IDisposable
{
    private readonly ViewRig screen = new();

    public void Dispose() => screen.Dispose();

    [Theory]
    [InlineData(-300)]
    [InlineData(0)]
    [InlineData(300)]
    public void AGiftsTooltipOpensInsideTheViewWithItsTailOnTheGift(float x)
    {
        var view = ViewRig.Blank<UIView>();
        var gift = Template.Copy(Resources.Require<StoryRewardIndicator>("Story/StoryRewardIndicator"), view.Transform);
        gift.Transform.LocalPosition = new(x, 0, 0);
        screen.Open(view);
        var extension = gift.Get<StoryRewardIndicatorExtension>()!;
        var tooltip = gift.Transform.Find("Tooltip")!;
        var box = tooltip.SceneObject.Get<UIElement>()!;

        // Twice, so that a second opening starts from the authored place rather than from the last one.
        for (var opening = 0; opening < 2; opening++)
        {
            // A tap toggles the tooltip: this one opens it, the one at the end of the loop closes
            // it.
            extension.OnTapped(default);
            Assert.True(tooltip.SceneObject.ActiveSelf);
            var inView = view.Transform.InverseTransformPoint(tooltip.Position).X;
            // The box must fit between -320 and 320. With the gift at 300, a centred box wider
            // than 40 would stick out and has to be shifted.
            Assert.InRange(inView - box.Size.X / 2, -320, 320);
            Assert.InRange(inView + box.Size.X / 2, -320, 320);
            // The tail keeps the gift's x even where the box has moved sideways.
            Assert.Equal(x, view.Transform.InverseTransformPoint(tooltip.Find("Tail")!.Position).X, 0.01f);
            extension.OnTapped(default);
            Assert.False(tooltip.SceneObject.ActiveSelf);
        }
    }
}
