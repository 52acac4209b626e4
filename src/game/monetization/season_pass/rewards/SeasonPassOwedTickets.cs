using CorvaneModules.GameItems;
using CorvaneModules.UserSettings;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassOwedTickets
{
    /// <summary>
    /// Keeps a pass that a purchase gave while no season ran, with the purchase's season points: the store is told
    /// that the purchase is settled, so the pass is the season pass's to give.
    /// </summary>
    void Keep(List<GameItem> items, PurchaseInfoDto? info, string productId);

    /// <summary>Gives the running season the oldest pass owed, when it has none yet.</summary>
    void GrantOwed();
}

/// <summary>
/// The passes paid for while no season ran, as a purchase that the store answers after its season ended: each is
/// kept with the player's settings and given to the next season once it runs, its points first and then the pass,
/// which is announced as a pass bought then. An owed pass and its giving are saved in the same frame as the pass's
/// own record, so that a kill never loses it nor gives it twice.
/// </summary>
public sealed class SeasonPassOwedTickets : ISeasonPassOwedTickets
{
    private readonly ISeasonPassFeatureDataProvider dataProvider;
    private readonly ISeasonPassActivation activation;
    private readonly ISeasonPassProgression progression;
    private readonly IUserSettings userSettings;

    public SeasonPassOwedTickets(
        ISeasonPassFeatureDataProvider dataProvider,
        ISeasonPassActivation activation,
        ISeasonPassProgression progression,
        IUserSettings userSettings
    )
    {
        this.dataProvider = dataProvider;
        this.activation = activation;
        this.progression = progression;
        this.userSettings = userSettings;
        activation.FeatureActivated += _ => GrantOwed();
        userSettings.SettingsSynced += GrantOwed;
    }

    public void Keep(List<GameItem> items, PurchaseInfoDto? info, string productId)
    {
        if (dataProvider.SeasonPassTypeCustomData is not { } data)
        {
            Log.Error(
                "SeasonPass",
                () => $"A season pass {productId} came with no record of the season pass to keep it"
            );
            return;
        }
        data.OwedTickets ??= [];
        data.GrantedTickets ??= [];
        var id = info?.TransactionData?.Id is { Length: > 0 } transaction ? transaction : Guid.NewGuid().ToString("N");
        if (data.OwedTickets.Any(ticket => ticket?.Id == id) || data.GrantedTickets.Contains(id))
            return;
        var points = items
            .Where(item =>
                item.ItemType == SeasonPassGameItemsHandler.PointsItem
                || item.ItemId == SeasonPassGameItemsHandler.PointsItem
            )
            .Sum(item => Math.Max(0, item.Amount));
        data.OwedTickets.Add(
            new SeasonPassOwedTicket
            {
                Id = id,
                Points = points,
                ProductId = productId,
            }
        );
        userSettings.SaveLocalSettings();
        Log.Info("SeasonPass", () => $"A season pass paid for while no season runs is kept for the next: {productId}");
    }

    public void GrantOwed()
    {
        if (
            !activation.FeatureEnabled()
            || !activation.HasActiveFeature()
            || activation.GetInstanceCustomData() is null
            || progression.HasPurchasedSeasonPass()
            || dataProvider.SeasonPassTypeCustomData is not { OwedTickets: { Count: > 0 } owed } data
        )
            return;
        data.GrantedTickets ??= [];
        var granted = data.GrantedTickets;
        owed.RemoveAll(ticket => ticket is null || granted.Contains(ticket.Id));
        if (owed.Count == 0)
            return;
        var ticket = owed[0];
        owed.RemoveAt(0);
        granted.Add(ticket.Id);
        if (ticket.Points > 0)
            progression.OnPointsAdded(ticket.Points);
        Log.Info("SeasonPass", () => $"The season pass {ticket.ProductId} paid for between seasons goes to this one");
        progression.OnSeasonPassPurchased();
    }
}
