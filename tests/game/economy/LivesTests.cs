using CorvaneModules.CorvanePrefs;
using CorvaneModules.GameCore.Lives;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.UserAccounts;

namespace Orvelind.Game.Tests;

public sealed class LivesTests : IConfigGetter<LivesConfig>, IDisposable
{
    private readonly EconomyFixture game = new();

    public void Dispose() => game.Dispose();

    LivesConfig IConfigGetter<LivesConfig>.Get() => new() { LifeRegenerationTime = 1800, NotLoggedInMaxlives = 5 };

    [Theory]
    [InlineData(1000, 2, 800)]
    [InlineData(4000, 4, 1400)]
    [InlineData(86400, 5, 0)]
    public void LivesReturnWhileTheGameIsClosed(int secondsAway, int expected, int secondsToNext)
    {
        Boot(2);
        game.Clock.Advance(secondsAway - 1);
        game.Restart();
        var lives = Boot();
        game.Pass(1);

        Assert.Equal((expected, secondsToNext), (game.Inventory.Lives, lives.GetRegenerationTimeLeft()));
    }

    [Fact]
    public void UnlimitedLivesFillUpStackAndCostNothing()
    {
        var lives = Boot(1);
        game.Inventory.Add("UnlimitedLives", 600, "gift");
        game.Inventory.Add("UnlimitedLives", 3600, "gift");
        lives.UseLifeIfNotUnlimited("");
        Assert.Equal(
            (5, 4200, 0),
            (game.Inventory.Lives, lives.GetTimeLeftForInfiniteLives(), game.Inventory.GetAmount("UnlimitedLives"))
        );

        game.Pass(4200);
        lives.UseLifeIfNotUnlimited("");
        Assert.Equal((4, 1800), (game.Inventory.Lives, lives.GetRegenerationTimeLeft()));
    }

    [Theory]
    [InlineData(100, 4, 1700)]
    [InlineData(1800, 5, 0)]
    public void AnInterruptedAttemptIsChargedFromItsStart(int secondsAgo, int expected, int secondsToNext)
    {
        var lives = Boot(5);
        lives.HandleUncompletedLevelAttempt(new(true, "", 1, Clock.UtcNow.AddSeconds(-secondsAgo), 1));
        Assert.Equal((expected, secondsToNext), (game.Inventory.Lives, lives.GetRegenerationTimeLeft()));
    }

    [Fact]
    public void UndoingARaisedMaximumKeepsTheLives()
    {
        var lives = Boot(2);
        lives.ChangeMaxLives(10);
        lives.ChangeMaxLives(0);
        Assert.Equal((10, 5), (game.Inventory.Lives, lives.LifeRegenerationMaxCount));
    }

    private LivesManager Boot(int extraLives = 0)
    {
        game.Inventory.Add("Life", extraLives, null);
        var lives = new LivesManager(
            game.Timers,
            game.Inventory,
            game.Built.UnlimitedItemsAnalytics,
            EconomyFixture.Idle<IAccount>(),
            this,
            game.LifeCycle,
            EconomyFixture.Idle<IShopManager>(),
            new PlayerPrefsSignedString("", "LastKnownMaxLives")
        );
        game.LifeCycle.BootWasCompleted();
        return lives;
    }
}
