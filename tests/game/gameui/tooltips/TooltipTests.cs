/*
 * Checks how a tooltip opens, closes and moves its pivot, how wide the reward box becomes, and
 * what a tooltip report carries into its event. Tooltip builds a closed tooltip with a pivot of
 * its own, and Frames advances the scene so that growing, shrinking and queued input take effect.
 * The report test needs no scene: it passes a built report through a listener to a Recorder, then
 * reads the events made from it.
 */
using CorvaneModules.Tooltips;
using Orvelind.Engine.Input;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class TooltipTests : FreshStaticState
{
    private static HideableTooltip Tooltip()
    {
        var tooltip = new SceneObject("Tooltip").Add<HideableTooltip>();
        // The pivot is set before the hiding call, as it is the object that gets scaled and
        // switched off.
        tooltip.tooltipPivot = new SceneObject("Pivot").Transform;
        tooltip.tooltipPivot.SetParent(tooltip.Transform, false);
        tooltip.HideInstantly();
        return tooltip;
    }

    /// <summary>
    /// Each step is a sixtieth of a second, so 20 frames give an animation a third of a second to
    /// end.
    /// </summary>
    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            SceneLoop.Step(1f / 60);
    }

    [Fact]
    public void ItGrowsWhenShownAndAPressAnywhereShrinksItAndNoClickReopensItMeanwhile()
    {
        var tooltip = Tooltip();
        var shown = 0;
        tooltip.Shown += () => shown++;
        tooltip.Show();
        // A second call while the tooltip is opening must not raise Shown again.
        tooltip.Show();
        Frames(20);
        Assert.True(tooltip.IsOpen);
        Assert.Equal(1, shown);
        Assert.Equal(1, tooltip.tooltipPivot.LocalScale.X, 3);

        InputQueue.Press(new Vector2(5, 5));
        Frames(1);
        InputQueue.Release(new Vector2(5, 5));
        // The press has started the shrinking, so this call has to be ignored: the tooltip ends
        // closed and the count stays at 1.
        tooltip.Show();
        Frames(20);
        Assert.False(tooltip.IsOpen);
        Assert.False(tooltip.tooltipPivot.SceneObject.ActiveSelf);
        Assert.Equal(1, shown);

        tooltip.Show();
        Frames(20);
        Assert.True(tooltip.IsOpen);
    }

    /// <summary>A list's camera draws only its own rectangle: a cell's tooltip shows above the list, and goes back.</summary>
    [Fact]
    public void ATooltipOnAClippedCellShowsAboveTheListFollowingTheCellAndGoesBackWhenHidden()
    {
        var view = new SceneObject("View");
        view.Add<CorvaneModules.BriskUi.UIElement>().Size = new Vector2(400, 400);
        var list = new SceneObject("List");
        list.Transform.SetParent(view.Transform, false);
        list.Add<CorvaneModules.BriskUi.UIElement>().Size = new Vector2(300, 300);
        list.Add<CorvaneModules.BriskUi.UIClipArea>();
        var cell = new SceneObject("Cell");
        cell.Transform.SetParent(list.Transform, false);
        cell.Transform.LocalPosition = new Vector3(20, 40, 0);
        var tooltip = Tooltip();
        tooltip.Transform.SetParent(cell.Transform, false);

        tooltip.ShowInstantly();
        Frames(1);
        // While shown, the pivot hangs under the view, outside the clipped list. It is no longer
        // the cell's child, so the tooltip has to carry it along when the cell moves.
        Assert.Same(view.Transform, tooltip.tooltipPivot.Parent);
        Near(20, 40, tooltip.tooltipPivot.Position);
        cell.Transform.LocalPosition = new Vector3(20, -60, 0);
        Frames(1);
        Near(20, -60, tooltip.tooltipPivot.Position);

        tooltip.HideInstantly();
        Assert.Same(tooltip.Transform, tooltip.tooltipPivot.Parent);

        tooltip.ShowInstantly();
        // Destroying the cell does not take the pivot with it, as it now belongs to the view; it
        // has to be removed within the next frames.
        cell.Destroy();
        Frames(2);
        Assert.False(tooltip.tooltipPivot.SceneObject.IsAlive());
    }

    private static void Near(float x, float y, Vector3 position)
    {
        Assert.Equal(x, position.X, 2);
        Assert.Equal(y, position.Y, 2);
    }

    /// <summary>
    /// The width is the base plus the items, 5 + 3 * 50 = 155, and x is minus half the width less
    /// 10: -77.5 - 10 = -87.5. The right edge so stays at -10, with no rewards too.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 50, 155, -87.5f)]
    [InlineData(0, 5, 50, 5, -12.5f)]
    public void TheBoxGrowsToTheLeftOfThePivotByTheRewards(
        int rewards,
        float widthBase,
        float perItem,
        float width,
        float x
    ) => Assert.Equal((width, x), RewardTooltip.BoxFor(rewards, widthBase, perItem));

    [Fact]
    public void AReportBuiltWithoutTheOptionalValuesLeavesThemOutOfTheEvent()
    {
        var report = new TooltipShownDTO.Builder("Story", 2, 3).Build();
        var full = new TooltipShownDTO.Builder("SeasonPass", 1, 4)
            .SetSubFeatureName(TooltipListenerConstants.SUB_FEATURE_REGULAR)
            .SetFeatureInstanceID("pass-7")
            .SetRewardContext("Chest")
            .Build();
        var sent = new List<TooltipShownDTO>();
        new TooltipListener(new Recorder(sent)).TooltipShown(report);

        Assert.Same(report, sent[0]);
        // A value never given to the builder is null in the event, not an empty text.
        Assert.Null(new TooltipEvent(report).SubFeatureName.GetValue());
        Assert.Equal("Regular", new TooltipEvent(full).SubFeatureName.GetValue());
        Assert.Equal("pass-7", new TooltipEvent(full).FeatureInstanceID.GetValue());
        Assert.Equal(3, new TooltipEvent(report).RewardQuantity.GetValue());
    }

    private sealed class Recorder(List<TooltipShownDTO> sent) : ITooltipListener
    {
        public void TooltipShown(TooltipShownDTO tooltip) => sent.Add(tooltip);
    }
}
