using System.Reflection;
using CorvaneModules.BriskUi;
using CorvaneModules.RurezeStory;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Story;

public sealed class BrowseTasksDisplayTests : FreshStaticState
{
    /// <summary>The hub's bar writes its percentage as the invariant culture does, with a space before the sign, and
    /// shows what it is given: the map's button is the one that stops at a full bar.</summary>
    [Theory]
    [InlineData(0f, "0 %")]
    [InlineData(0.126f, "13 %")]
    [InlineData(0.5f, "50 %")]
    [InlineData(1f, "100 %")]
    public void TheBarReadsAWholePercentWithASpaceBeforeTheSign(float progress, string shown)
    {
        var display = new SceneObject("Display").Add<BrowseTasksDisplay>();
        var bar = new SceneObject("Fill").Add<UISprite>();
        var fill = bar.SceneObject.Add<UIFillModifier>();
        var label = new SceneObject("Percent").Add<UILabel>();
        Set(display, "progressFill", fill);
        Set(display, "progressBarLabel", label);

        display.SetProgress(progress);

        Assert.Equal(shown, label.text);
        Assert.Equal(progress, fill.FillAmount);
    }

    private static void Set(object target, string field, object value) =>
        target.GetType().GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(target, value);
}
