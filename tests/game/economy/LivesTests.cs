/*
 * Runs a real LivesManager over an EconomyRig, with the test class itself as the source of its
 * configuration. Boot builds the manager and announces the end of the boot; a test then spends
 * lives, moves the clock or signs in, and reads the lives and the seconds to the next one.
 * AccountProxy plays the account where signing in matters, and elsewhere an idle proxy does.
 */
using System.Reflection;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.GameCore.Lives;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.UserAccounts;

namespace Orvelind.Game.Tests;

public sealed class LivesTests : IConfigGetter<LivesConfig>, IDisposable
{
    private readonly EconomyRig game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// One life returns per 1800 seconds, up to five when signed out and eight when signed in; the
    /// expected numbers below follow from these.
    /// </summary>
    LivesConfig IConfigGetter<LivesConfig>.Get() =>
        new()
        {
            LifeRegenerationTime = 1800,
            NotLoggedInMaxlives = 5,
            LoggedInMaxlives = 8,
        };

    /// <summary>
    /// From two lives, 4000 seconds bring two more (3600) and leave 400 towards the next, so 1400
    /// remain. A whole day stops at the maximum of five, where nothing is left to wait for.
    /// </summary>
    [Theory]
    [InlineData(1000, 2, 800)]
    [InlineData(4000, 4, 1400)]
    [InlineData(86400, 5, 0)]
    public void LivesReturnWhileTheGameIsClosed(int secondsAway, int expected, int secondsToNext)
    {
        Boot(2);
        // One second is held back for the Pass after the boot, which also steps the loop so that
        // the timers notice the time.
        game.Clock.Advance(secondsAway - 1);
        game.Restart();
        // Adds no lives: the two from the first boot come back from the save.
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
        // The gift fills the single life up to five, its times add up to 600 + 3600 = 4200, and
        // the life used costs nothing.
        Assert.Equal(
            (5, 4200, 0),
            (game.Inventory.Lives, lives.GetTimeLeftForInfiniteLives(), game.Inventory.GetAmount("UnlimitedLives"))
        );

        game.Pass(4200);
        lives.UseLifeIfNotUnlimited("");
        // Once the unlimited time is over a life is charged again, and its regeneration starts
        // from the full 1800 seconds.
        Assert.Equal((4, 1800), (game.Inventory.Lives, lives.GetRegenerationTimeLeft()));
    }

    /// <summary>
    /// The life counts as lost when the attempt began: after 100 seconds 1700 remain, and after
    /// 1800 it has already returned.
    /// </summary>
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
        // Taking back the raise restores the configured maximum of five but leaves the ten lives
        // above it.
        Assert.Equal((10, 5), (game.Inventory.Lives, lives.LifeRegenerationMaxCount));
    }

    [Fact]
    public void TheFirstLoginFillsUpOnceAndSigningOutTakesNothing()
    {
        var account = DispatchProxy.Create<IAccount, AccountProxy>();
        var proxy = (AccountProxy)(object)account;
        var lives = Boot(0, account);
        game.Inventory.SetAmount("Life", 2, null);
        var filled = new List<int>();
        lives.FilledUpByLoggingIn += filled.Add;

        proxy.LogIn();
        Assert.Equal((8, 8), (game.Inventory.Lives, lives.LifeRegenerationMaxCount));
        proxy.LogOut();
        proxy.LogIn();
        // The first login adds 8 - 2 = 6. The second announces nothing, as signing out had left
        // all eight.
        Assert.Equal([6], filled);

        // Lives spent after signing out still come back up to the higher maximum until the next start.
        proxy.LogOut();
        lives.UseLifeIfNotUnlimited("");
        game.Pass(1800);
        // The spent life returns, 7 + 1 = 8, though the reported maximum is already five.
        Assert.Equal((8, 5), (game.Inventory.Lives, lives.LifeRegenerationMaxCount));
    }

    /// <summary>
    /// The extra lives are added before the manager exists, and the boot is announced after, so
    /// that the manager can hear it. Call it again after a Restart, since the old manager holds the
    /// replaced timers and inventory.
    /// </summary>
    private LivesManager Boot(int extraLives = 0, IAccount? account = null)
    {
        game.Inventory.Add("Life", extraLives, null);
        var lives = new LivesManager(
            game.Timers,
            game.Inventory,
            game.Built.UnlimitedItemsAnalytics,
            account ?? EconomyRig.Idle<IAccount>(),
            this,
            game.LifeCycle,
            EconomyRig.Idle<IShopManager>(),
            new PlayerPrefsSignedString("", "LastKnownMaxLives")
        );
        game.LifeCycle.BootWasCompleted();
        return lives;
    }

    /// <summary>An account that only signs in and out.</summary>
    public class AccountProxy : DispatchProxy
    {
        /// <summary>
        /// Starting with an empty delegate lets LogIn and LogOut raise the events even with no
        /// subscriber.
        /// </summary>
        private Action loggedIn = delegate { };
        private Action loggedOut = delegate { };
        private bool isLoggedIn;

        public void LogIn()
        {
            // Set before the event, so a handler that asks IsUserLoggedIn sees the new state.
            isLoggedIn = true;
            loggedIn();
        }

        public void LogOut()
        {
            isLoggedIn = false;
            loggedOut();
        }

        protected override object? Invoke(MethodInfo? method, object?[]? args)
        {
            switch (method?.Name)
            {
                case "add_LoggedIn":
                    loggedIn += (Action)args![0]!;
                    return null;
                case "add_LoggedOut":
                    loggedOut += (Action)args![0]!;
                    return null;
                case nameof(IAccount.IsUserLoggedIn):
                    return isLoggedIn;
                default:
                    return method?.ReturnType == typeof(bool) ? false : null;
            }
        }
    }
}
