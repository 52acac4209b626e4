using Orvelind.Tools.Driver;
using Orvelind.Tools.Kills;

namespace Orvelind.Tools.Tests.Kills;

public sealed class KillCheckTests
{
    // Start 3 began with 1,200 coins, spent 200 in a level, 350 more at frame 400, and was killed at frame 500.
    private static readonly string[] History =
    [
        "2 9000 4 1 2 500 1",
        "3 0 4 1 2 1200 1",
        "3 50 4 1 2 1000 1",
        "3 400 4 1 2 650 1",
        "3 500 4 1 2 650 1",
    ];

    [Theory]
    [InlineData(650, true)] // the last spend was saved
    [InlineData(1000, true)] // it was not saved yet: what was held as the last seconds began
    [InlineData(1200, true)] // neither spend was saved, as nothing is written during a level
    [InlineData(1350, false)] // never held
    [InlineData(600, false)] // less than anything held in the last seconds
    public void ALoadedAmountMustBeNoLessThanTheLastSecondsHeldAndNoMoreThanEverHeld(int coins, bool accepted)
    {
        var fault = Record.Exception(() => KillLife.Check(History, new Holdings(4, 1, 2, coins, 1)));
        Assert.Equal(accepted, fault is null);
        if (!accepted)
            Assert.IsType<DriverException>(fault);
    }
}
