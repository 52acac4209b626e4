using CorvaneModules.GameItems;
using CorvaneModules.UserSettings;

namespace CorvaneModules.LevelCalendar;

/// <summary>
/// The special prizes and season points that ended calendars still have to buy. The calendar's progress goes with its
/// end, so what its waiting gifts owe is written here in the same save, and taken off once the purchase is given.
/// </summary>
[SettingsProvider("levelCalendarEnded", false)]
public sealed class LevelCalendarEndedPurchasesState : IPersistableState<LevelCalendarEndedPurchasesState>
{
    [JsonSerializable("ep")]
    [System.ComponentModel.Description("Ended level calendars' prizes and season points still to buy")]
    [Category("Misc")]
    [Visibility(VisibilityState.Advanced)]
    public List<LevelCalendarEndedPurchase> Purchases { get; set; } = [];

    /// <summary>
    /// The device's own: a purchase owed here is bought here, and another device's copy of the list, which that
    /// device buys itself, would buy the same prize twice.
    /// </summary>
    public void MergeFromOther(LevelCalendarEndedPurchasesState newest, LevelCalendarEndedPurchasesState? last) { }
}

/// <summary>One ended calendar day's special prize and season points, with the calendar and tag it is bought for.</summary>
public sealed class LevelCalendarEndedPurchase
{
    [JsonSerializable("i")]
    public string Instance { get; set; } = "";

    [JsonSerializable("t")]
    public string Tag { get; set; } = "";

    [JsonSerializable("s")]
    public string SpecialItem { get; set; } = "";

    [JsonSerializable("p")]
    public int SeasonPoints { get; set; }

    /// <summary>What the purchase buys: the special prize, then the season points.</summary>
    public List<GameItem> GameItems()
    {
        List<GameItem> items = [];
        if (SpecialItem.Length > 0)
            items.Add(new GameItem { ItemId = SpecialItem, Amount = 1 });
        if (SeasonPoints > 0)
            items.Add(new GameItem { ItemId = LevelCalendarItemsHandler.SeasonPassPointsId, Amount = SeasonPoints });
        return items;
    }
}

/// <summary>The purchases that ended calendars still owe.</summary>
public interface ILevelCalendarEndedPurchases
{
    IReadOnlyList<LevelCalendarEndedPurchase> All { get; }

    /// <summary>Records one, unless the same calendar and tag is recorded already; written with the next save.</summary>
    void Add(LevelCalendarEndedPurchase purchase);

    /// <summary>Takes off the purchase of that calendar and tag, once given, and saves.</summary>
    void Remove(string instance, string tag);
}

/// <inheritdoc cref="ILevelCalendarEndedPurchases"/>
public sealed class LevelCalendarEndedPurchases(IUserSettings userSettings) : ILevelCalendarEndedPurchases
{
    private List<LevelCalendarEndedPurchase> Purchases
    {
        get
        {
            var state = userSettings.GetSettings<LevelCalendarEndedPurchasesState>();
            return state.Purchases ??= [];
        }
    }

    public IReadOnlyList<LevelCalendarEndedPurchase> All => [.. Purchases];

    public void Add(LevelCalendarEndedPurchase purchase)
    {
        if (Purchases.Any(kept => Same(kept, purchase.Instance, purchase.Tag)))
            return;
        Purchases.Add(purchase);
        userSettings.SaveLocalSettings();
    }

    public void Remove(string instance, string tag)
    {
        if (Purchases.RemoveAll(kept => Same(kept, instance, tag)) > 0)
            userSettings.SaveLocalSettings();
    }

    private static bool Same(LevelCalendarEndedPurchase purchase, string instance, string tag) =>
        string.Equals(purchase.Instance, instance, StringComparison.Ordinal)
        && string.Equals(purchase.Tag, tag, StringComparison.Ordinal);
}
