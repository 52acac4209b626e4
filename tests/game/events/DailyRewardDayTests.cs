using CorvaneModules.BriskUi;
using CorvaneModules.DailyRewardCommon;
using Orvelind.Engine.Graphics;

namespace Orvelind.Game.Tests;

/// <summary>A day of the daily gift wears its day's wrapping, and a day given before shimmers only after a pause.</summary>
public sealed class DailyRewardDayTests : IDisposable
{
    private readonly ViewRig screen = new();

    // The shimmer runs on its shader's own values, which only a shader read from the content declares.
    public DailyRewardDayTests() =>
        Shader.Library = name => Resources.Load<TextAsset>(Shader.ResourceFolder + name)?.Text;

    public void Dispose() => screen.Dispose();

    [Theory]
    [InlineData(1, "Lid_green")]
    [InlineData(2, "Lid_Yellow")]
    [InlineData(7, "Lid_red")]
    [InlineData(8, "Lid_green")]
    public void EachDayOfTheWeekHasItsColourAndALaterDayKeepsTheTemplates(int day, string sprite)
    {
        var (_, lid, _) = Day(day, today: 9);
        Assert.Equal(sprite, lid.SpriteName);
    }

    [Fact]
    public void ADayGivenBeforeLosesItsWrappingAtOnceAndShimmersHalfASecondLater()
    {
        var (dayReward, lid, given) = Day(1, today: 2);
        var fiber = new Fiber(dayReward.AnimateDayWasCompleted());

        screen.Wait(0.3f);
        Assert.False(lid.SceneObject.ActiveSelf);
        Assert.Equal(0, given.materialIndex);
        screen.Wait(0.5f);
        Assert.Equal(1, given.materialIndex);
        screen.Wait(1.5f);

        Assert.True(fiber.IsTerminated);
        Assert.Equal(0, given.materialIndex);
    }

    private static (DayReward Day, UISprite Lid, UISprite Given) Day(int day, int today)
    {
        var dayReward = Template.Copy(Resources.Require<DayReward>("DailyReward/DayReward"));
        dayReward.Initialize(day, today, []);
        return (
            dayReward,
            dayReward.Transform.Find("Lid")!.SceneObject.Require<UISprite>(),
            dayReward.Transform.Find("Given")!.SceneObject.Require<UISprite>()
        );
    }
}
