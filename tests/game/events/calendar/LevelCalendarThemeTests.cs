using CorvaneModules.LevelCalendar;
using Moravel.LevelCalendar.Xmas;

namespace Orvelind.Game.Tests.Calendar;

/// <summary>
/// The Christmas grid sorts its days by name, up to the 31st and past it without failing; the special prize's retries
/// wait 2, 3, 4, 5 and 1 frames in turn.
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
}
