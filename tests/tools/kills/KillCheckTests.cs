using Orvelind.Tools.Driver;
using Orvelind.Tools.Kills;

namespace Orvelind.Tools.Tests.Kills;

public sealed class KillCheckTests
{
    // Start 3 held 1,000 coins until frame 100, spent 350 at frame 400 and was killed at frame 500.
    private static readonly string[] History =
    [
        "2 9000 4 1 2 5000 1",
        "3 0 4 1 2 1000 1",
        "3 100 4 1 2 1000 1",
        "3 400 4 1 2 650 1",
        "3 500 4 1 2 650 1",
    ];

    [Theory]
    [InlineData(650, true)] // the spend was saved
    [InlineData(1000, true)] // the spend was not saved yet: what was held as the last seconds began
    [InlineData(1350, false)] // never held in those seconds
    [InlineData(5000, false)] // held only in an earlier start
    [InlineData(600, false)] // less than anything held
    public void ALoadedAmountMustHaveBeenHeldInTheLastSecondsBeforeTheKill(int coins, bool accepted)
    {
        var fault = Record.Exception(() => KillLife.Check(History, new Holdings(4, 1, 2, coins, 1)));
        Assert.Equal(accepted, fault is null);
        if (!accepted)
            Assert.IsType<DriverException>(fault);
    }
}
