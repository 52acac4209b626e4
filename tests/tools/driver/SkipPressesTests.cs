using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Tests.Driver;

public sealed class SkipPressesTests
{
    private readonly object button = new();
    private readonly SkipPresses skips = new(60, () => "");

    [Fact]
    public void TheSameSkipButtonPressedAgainWhileItStaysIsWaitingAndDeadAfterThePatience()
    {
        Assert.False(skips.IsPressedAgain("Skip", button, 0));
        Assert.True(skips.IsPressedAgain("Skip", button, 1));
        Assert.True(skips.IsPressedAgain("Skip", button, 60));
        Assert.Throws<DriverException>(() => skips.IsPressedAgain("Skip", button, 61));
    }

    [Theory]
    [InlineData("gone")] // the button left the screen, as when the overlay closed at the end of a task
    [InlineData("other tap")] // something else was answered in between
    [InlineData("other button")] // another skip button, such as a video's
    public void APressAfterAChangeStartsAfresh(string change)
    {
        Assert.False(skips.IsPressedAgain("Skip", button, 0));
        switch (change)
        {
            case "gone":
                skips.Gone();
                break;
            case "other tap":
                Assert.False(skips.IsPressedAgain("Price", new object(), 10));
                break;
            default:
                Assert.False(skips.IsPressedAgain("Skip", new object(), 10));
                break;
        }
        Assert.False(skips.IsPressedAgain("Skip", button, 100));
        Assert.True(skips.IsPressedAgain("Skip", button, 101));
    }
}
