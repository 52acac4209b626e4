using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.LevelCalendar;
using CorvaneModules.TieredPerformance;
using Moravel.LevelCalendar.Xmas;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Calendar;

/// <summary>
/// The Christmas grid sorts its days by name, up to the 31st and past it without failing; the spotlight shows the next
/// prize to win by the day of the month it comes on; the special prize's retries wait 2, 3, 4, 5 and 1 frames in turn,
/// and end.
/// </summary>
public sealed class LevelCalendarThemeTests
{
    [Theory]
    [InlineData(0, "a")]
    [InlineData(3, "d")]
    [InlineData(25, "z")]
    [InlineData(30, "z")]
    [InlineData(31, "z")]
    [InlineData(40, "z")]
    public void AChristmasDayIsNamedByItsIndexAndADayPastTheTableTakesItsLastLetter(int dayIndex, string name) =>
        Assert.Equal(name, LevelCalendarViewExtension.OrderName(dayIndex));

    [Fact]
    public void DaysAddedOutOfOrderSortAsTheirIndexes() =>
        Assert.Equal(
            ["a", "b", "d"],
            new[] { 3, 0, 1 }.Select(LevelCalendarViewExtension.OrderName).Order(StringComparer.Ordinal)
        );

    [Fact]
    public void ThePrizeRetriesWaitTwoToFiveFramesInTurn() =>
        Assert.Equal([2, 3, 4, 5, 1, 2], Enumerable.Range(0, 6).Select(LevelCalendarPrizePresenterLoader.RetryWait));

    [Fact]
    public void APrizeModelThatNeverLoadsIsLookedForAFewHundredTimesAndThenNoMoreUnderOneLoad()
    {
        var (loads, looks) = (0, 0);
        StreamingAssetDependencies.CreateInstance(
            Fake<IDownloadController>.Of(
                new()
                {
                    ["Load"] = _ => loads++,
                    ["GetAsset"] = _ =>
                    {
                        looks++;
                        return null;
                    },
                }
            )
        );
        var asset = new StreamingAsset("Calendar/Reindeer");
        var providers = new ConsecutiveOffersPrizeAssetProviders();
        providers.Add(
            Fake<IConsecutiveOffersPrizeAssetProvider>.Of(
                new()
                {
                    ["IsPrizeSupported"] = _ => true,
                    ["GetPrizeAsset"] = _ => asset,
                    ["GetPrizeAnimationName"] = _ => "idle",
                }
            )
        );
        var loader = new LevelCalendarPrizePresenterLoader(providers, Fake<IDeviceTier>.Of());
        var presenter = new SceneObject("Spotlight").Add<Prize3DModelPresenter>();

        loader.LoadAndShowSpecialReward(presenter, "reindeer", 0);
        // The retries wait three frames on average: four times as many frames as they take.
        for (var frame = 0; frame < 4 * 3 * LevelCalendarPrizePresenterLoader.MaxRetries; frame++)
            SceneLoop.Step();
        var looked = looks;
        for (var frame = 0; frame < 100; frame++)
            SceneLoop.Step();
        // Each retry looks again under the showing's one load, which would otherwise be one more hold a retry.
        Assert.Equal((1, looked), (loads, looks));
        Assert.InRange(
            looks,
            LevelCalendarPrizePresenterLoader.MaxRetries,
            LevelCalendarPrizePresenterLoader.MaxRetries + 3
        );
        presenter.SceneObject.DestroyNow();
    }

    [Theory]
    // Nothing opened: the first prize, on the 3rd, locked.
    [InlineData(0, false, "elk 3 locked")]
    // Its day open with the gift still waiting: still the one to come.
    [InlineData(3, true, "elk 3 locked")]
    // Its gift given: the next prize.
    [InlineData(3, false, "owl 5 locked")]
    // Every prize given: the last, open.
    [InlineData(5, false, "owl 5 open")]
    public void TheSpotlightShowsTheNextPrizeToWinByTheDayItComesOn(int opened, bool waiting, string shown)
    {
        var rig = new LevelCalendarTests.Rig(new DateTime(2027, 2, 5), 1, 1, 1, 1, 1);
        rig.Calendar.GetDays()[2].DayRewards.SpecialItemId = "elk";
        rig.Calendar.GetDays()[4].DayRewards.SpecialItemId = "owl";
        if (opened > 0)
            rig.Data.LastCompletedDate = rig.Calendar.GetDays()[opened - 1].Date;
        if (waiting)
            rig.Data.RewardsToGiveIndexes.Add(opened - 1);
        var (prize, visuals) = ("", "");
        var loader = Fake<ILevelCalendarPrizePresenterLoader>.Of(
            new() { ["LoadAndShowSpecialReward"] = args => prize = (string)args[1]! }
        );
        var spotLight = Fake<ILevelCalendarSpotLight>.Of(
            new() { ["UpdateSpotlightVisuals"] = args => visuals = $"{args[1]} {((bool)args[0]! ? "locked" : "open")}" }
        );

        new LevelCalendarSpotlightController(loader, rig.Calendar).UpdateSpotlight(spotLight);

        Assert.Equal(shown, $"{prize} {visuals}");
    }
}
