using CorvaneModules.Tooltips;
using Orvelind.Engine.Input;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class TooltipTests : FreshStaticState
{
    public TooltipTests() => SceneLoop.Reset();

    private static HideableTooltip Tooltip()
    {
        var tooltip = new SceneObject("Tooltip").Add<HideableTooltip>();
        tooltip.tooltipPivot = new SceneObject("Pivot").Transform;
        tooltip.tooltipPivot.SetParent(tooltip.Transform, false);
        tooltip.HideInstantly();
        return tooltip;
    }

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            SceneLoop.Step(1f / 60);
    }

    [Fact]
    public void It_grows_when_shown_and_a_press_anywhere_shrinks_it_and_no_click_reopens_it_meanwhile()
    {
        var tooltip = Tooltip();
        var shown = 0;
        tooltip.Shown += () => shown++;
        tooltip.Show();
        tooltip.Show();
        Frames(20);
        Assert.True(tooltip.IsOpen);
        Assert.Equal(1, shown);
        Assert.Equal(1, tooltip.tooltipPivot.LocalScale.X, 3);

        InputQueue.Press(new Vector2(5, 5));
        Frames(1);
        InputQueue.Release(new Vector2(5, 5));
        tooltip.Show();
        Frames(20);
        Assert.False(tooltip.IsOpen);
        Assert.False(tooltip.tooltipPivot.SceneObject.ActiveSelf);
        Assert.Equal(1, shown);

        tooltip.Show();
        Frames(20);
        Assert.True(tooltip.IsOpen);
    }

    [Theory]
    [InlineData(3, 5, 50, 155, -87.5f)]
    [InlineData(0, 5, 50, 5, -12.5f)]
    public void The_box_grows_to_the_left_of_the_pivot_by_the_rewards(
        int rewards,
        float widthBase,
        float perItem,
        float width,
        float x
    ) => Assert.Equal((width, x), RewardTooltip.BoxFor(rewards, widthBase, perItem));

    [Fact]
    public void A_report_built_without_the_optional_values_leaves_them_out_of_the_event()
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
