/*
 * Checks that QuickRewardWidget.AmountText writes a timed item's seconds as hours and minutes,
 * dropping zero parts and leftover seconds (5400 gives 1h30m, 59 gives 0m), and other amounts as
 * plain numbers.
 */
using Moravel.QuickRewardFlows;

namespace Orvelind.Game.Tests;

public sealed class QuickRewardTests
{
    [Theory]
    [InlineData("UnlimitedLives", 1800, "30m")]
    [InlineData("UnlimitedLives", 3600, "1h")]
    [InlineData("UnlimitedLives", 5400, "1h30m")]
    [InlineData("BoosterBomb_Unlimited", 59, "0m")]
    [InlineData("DoubleStars", 7200, "2h")]
    [InlineData("BoosterBomb", 12, "12")]
    [InlineData("Coin", 1500, "1500")]
    public void TimeReadsInHoursAndMinutesAndAnythingElseAsANumber(string item, int amount, string text) =>
        Assert.Equal(text, QuickRewardWidget.AmountText(new ItemAmount(item, amount)));
}
