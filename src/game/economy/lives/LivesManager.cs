/*
 * Runs the lives on top of the inventory: how many may be held, how they return and when they cost
 * nothing. The count itself stays in the inventory, unlimited time in the time tracker, and a
 * raised maximum in local storage. The constructor only waits for BootCompleted; Initialize then
 * creates the regeneration service and subscribes to account, shop, inventory and timer events.
 * Both inventory grants and tagged purchases reach StartUnlimitedLives, which fills the lives,
 * extends the timer and reports it.
 */
using System.Globalization;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGame.Inventory;
using CorvaneModules.PuzzleGames.Lives;
using CorvaneModules.TimeTracking;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.GameCore.Lives;

public interface IUnlimitedLivesStateController
{
    /// <summary>
    /// Raised for each grant, even one that only extends a period already running.
    /// </summary>
    event Action UnlimitedLivesActivated;
    event Action UnlimitedLivesExpired;
}

/// <summary>Gives the inventory's lives their meaning. It is inert until the boot has completed.</summary>
public sealed class LivesManager : ILivesManager, IUnlimitedLivesStateController, IUncompletedLevelAttemptsObserver
{
    private const string PREFS_LIVES_MANAGER_HAS_CONNECTED_FACEBOOK_PREVIOUSLY = "livesManagerHasConnectedFacebookPrev";
    private const string INFINITE_LIVES_TIME_STAMP = "InfiniteLivesTimeStamp";

    private readonly ITimeTracker timeTracker;
    private readonly IInventoryManager inventory;
    private readonly IUnlimitedItemsAnalytics analytics;
    private readonly IAccount account;
    private readonly IConfigGetter<LivesConfig> config;
    private readonly IApplicationLifeCycleEvents lifeCycle;
    private readonly IShopManager shopManager;
    private readonly ILocalStorageString raisedMaximum;
    /// <summary>
    /// Null until Initialize, which is why its users fall back to 0 or do nothing.
    /// </summary>
    private RegeneratingItemService? regeneration;

    public LivesManager(
        ITimeTracker timeTracker,
        IInventoryManager inventory,
        IUnlimitedItemsAnalytics analytics,
        IAccount account,
        IConfigGetter<LivesConfig> config,
        IApplicationLifeCycleEvents lifeCycle,
        IShopManager shopManager,
        ILocalStorageString raisedMaximum
    )
    {
        (this.timeTracker, this.inventory, this.analytics, this.account) = (timeTracker, inventory, analytics, account);
        (this.config, this.lifeCycle, this.shopManager) = (config, lifeCycle, shopManager);
        this.raisedMaximum = raisedMaximum;
        lifeCycle.BootCompleted += Initialize;
    }

    public event Action UnlimitedLivesActivated = delegate { };
    public event Action UnlimitedLivesExpired = delegate { };
    public event Action<LivesChangedInfo> LivesChanged = delegate { };
    public event Action<int> FilledUpByLoggingIn = delegate { };
    public event Action LifeWasRegenerated = delegate { };

    /// <summary>
    /// The larger one wins: a saved 8 beats a configured 5, but a configured 10 beats the saved 8.
    /// </summary>
    public int LifeRegenerationMaxCount => Math.Max(PersistedMaxLives, ConfiguredMaxLives);

    /// <summary>
    /// Nothing saved, or a text that is no number, counts as 0 and leaves the configured maximum in
    /// force.
    /// </summary>
    private int PersistedMaxLives =>
        int.TryParse(raisedMaximum.Load(), CultureInfo.InvariantCulture, out var count) ? count : 0;

    private int ConfiguredMaxLives =>
        account.IsUserLoggedIn() ? config.Get().LoggedInMaxlives : config.Get().NotLoggedInMaxlives;

    private int Interval => config.Get().LifeRegenerationTime;

    public bool HasUnlimitedLives() => GetTimeLeftForInfiniteLives() > 0;

    public bool IsOutOfLives() => inventory.Lives < 1;

    public int GetTimeLeftForInfiniteLives() => timeTracker.SecondsLeft(INFINITE_LIVES_TIME_STAMP);

    public int GetRegenerationTimeLeft() => regeneration?.GetSecondsLeftForRegeneration() ?? 0;

    public void UseLifeIfNotUnlimited(string? analyticsTag)
    {
        if (!HasUnlimitedLives())
            inventory.Consume(InventoryItem.Life, 1, analyticsTag);
    }

    /// <summary>
    /// With a configured maximum of 5, passing 8 saves 8 and fills up to 8. Passing 3 deletes the
    /// saved value, and the lives in hand are left as they are.
    /// </summary>
    public void ChangeMaxLives(int newCount)
    {
        var raised = newCount >= ConfiguredMaxLives;
        if (raised)
            raisedMaximum.Save(newCount.ToString(CultureInfo.InvariantCulture));
        else
            raisedMaximum.Delete();
        // Has to come after the save or delete, because the maximum is read back from storage.
        // Before the boot it does nothing, and Initialize picks the saved value up.
        FollowMaximum();
        if (raised)
            FillAllLives();
    }

    /// <summary>Charges the life as if it had been spent when the attempt began.</summary>
    public void HandleUncompletedLevelAttempt(UncompletedLevelAttempt uncompletedLevelAttempt)
    {
        var elapsed = (Clock.UtcNow - uncompletedLevelAttempt.LevelAttemptTimeStamp).TotalSeconds;
        // A life spent a full interval ago would have returned by now, so such an attempt costs
        // nothing.
        if (!uncompletedLevelAttempt.ConsumesNormalLives || HasUnlimitedLives() || elapsed >= Interval)
            return;
        inventory.Consume(InventoryItem.Life, 1, "uncompletedLevelAttempt");
        // With an interval of 1800 and an attempt begun 600 seconds ago, the life is due in 1200.
        // Bounding at 0 keeps a clock that was set back from making the wait longer than the
        // interval.
        var wait = Interval - (int)Math.Max(0, elapsed);
        // Only ever shortens the wait: 1800 left becomes 1200, while a timer with 700 left keeps
        // running as it is.
        if (GetRegenerationTimeLeft() > wait)
            regeneration?.AdjustExistingTimeStampDuration(wait);
    }

    private void Initialize()
    {
        // Leaving the event keeps a second boot signal from creating another service and doubling
        // the subscriptions.
        lifeCycle.BootCompleted -= Initialize;
        // The interval is handed over only here. The maximum can still follow later through
        // ChangeMaxItems.
        regeneration = new(timeTracker, InventoryItem.Life, LifeRegenerationMaxCount, Interval);
        regeneration.TimerDone += () => LifeWasRegenerated();
        account.LoggedIn += OnLoggedIn;
        account.LoggedOut += RaiseMaximum;
        shopManager.ShopItemBought += OnShopItemBought;
        inventory.InventoryChanged += OnInventoryChanged;
        // The tracker reports other timers too, so the id decides.
        timeTracker.TimerExpired += timer =>
        {
            if (timer.GetIdentifier() == INFINITE_LIVES_TIME_STAMP)
                UnlimitedLivesExpired();
        };
    }

    private void FollowMaximum() => regeneration?.ChangeMaxItems(LifeRegenerationMaxCount);

    // Signing in or out while the game runs never lowers the maximum that lives regenerate to; the next start
    // takes the maximum of the login state it finds.
    private void RaiseMaximum()
    {
        if (regeneration is { } service && service.maxItems < LifeRegenerationMaxCount)
            service.ChangeMaxItems(LifeRegenerationMaxCount);
    }

    /// <summary>
    /// Only tops up: 7 lives with a maximum of 5 stay 7. Without a cause the refill is not logged
    /// as items received.
    /// </summary>
    private void FillAllLives(string? cause = null)
    {
        if (inventory.Lives < LifeRegenerationMaxCount)
            inventory.SetAmount(InventoryItem.Life, LifeRegenerationMaxCount, cause);
    }

    private void OnInventoryChanged(InventoryManager.ItemChangeInfo change)
    {
        // Any change of lives is passed on, including the refills made by this class.
        if (change.Item.Value == InventoryItem.Life)
            LivesChanged(new(inventory.Lives, LifeRegenerationMaxCount, Interval));
        else if (change is { Item.Value: InventoryItem.UnlimitedLives, ChangeByAmount: > 0 })
        {
            StartUnlimitedLives(change.ChangeByAmount, change.ProductOrCause);
            // The amount was seconds and is now on the timer. This raises the event again with a
            // negative change, which the pattern above rejects.
            inventory.Consume(change.Item, change.ChangeByAmount, change.ProductOrCause);
        }
    }

    private void OnShopItemBought(ShopItem item)
    {
        if (item.Type == ShopItemIdentifier.ExtraLives)
            FillAllLives();
        // Checked apart from the item type, so one purchase can both fill the lives and start
        // unlimited time. The duration comes from the config, and the stock is not involved.
        if (item.CustomTag?.Contains(ShopInventoryTag.UnlimitedLives, StringComparison.Ordinal) == true)
            StartUnlimitedLives(config.Get().InfiniteLivesDurationInSeconds, item.CustomTag);
    }

    private void StartUnlimitedLives(int seconds, string? cause)
    {
        FillAllLives("unlimited lives");
        // Extend returns the time left before this grant, which the report needs to tell an
        // extension from a start.
        var leftBefore = timeTracker.Extend(INFINITE_LIVES_TIME_STAMP, seconds);
        // This change is built for the report alone and is not applied to the inventory.
        analytics.LogUnlimitedItemActivated(new(InventoryItem.UnlimitedLives, seconds, cause), leftBefore);
        UnlimitedLivesActivated();
    }

    private void OnLoggedIn()
    {
        RaiseMaximum();
        // The refill is given once and remembered in the player prefs. A missing or empty entry,
        // or one without the flag set, counts as not yet given.
        var stored = CorvanePlayerPrefs.GetSignedString(PREFS_LIVES_MANAGER_HAS_CONNECTED_FACEBOOK_PREVIOUSLY);
        if (
            !string.IsNullOrEmpty(stored)
            && JsonSerializer.Decode<LivesPersistable>(stored) is { HasConnectedPreviously: true }
        )
            return;

        // Taken before the refill, since the gain announced below is measured from it.
        var before = inventory.Lives;
        FillAllLives();
        CorvanePlayerPrefs.SetSignedString(
            PREFS_LIVES_MANAGER_HAS_CONNECTED_FACEBOOK_PREVIOUSLY,
            JsonSerializer.Encode(new LivesPersistable { HasConnectedPreviously = true })
        );
        FilledUpByLoggingIn(config.Get().LoggedInMaxlives - before);
    }
}

/// <summary>Remembers that this device has had its refill for logging in.</summary>
public sealed class LivesPersistable
{
    [JsonSerializable("hcp")]
    public bool HasConnectedPreviously { get; set; }
}
