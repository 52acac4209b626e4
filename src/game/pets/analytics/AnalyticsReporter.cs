/*
 * Turns additions to the pet inventory into analytics events. The reporter subscribes in its
 * constructor and needs no further calls: the inventory raises PetAdded, OnPetAdded filters it,
 * and a PetAddedEvent carries the values to the analytics.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.PetInventory.Inventory;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.PetInventory.Analytics;

/// <summary>Logs every pet that came for a known reason.</summary>
public sealed class AnalyticsReporter
{
    private readonly IAnalytics analytics;

    public AnalyticsReporter(IPetInventory inventory, IAnalytics analytics)
    {
        this.analytics = analytics;
        // The subscription is not removed, so the reporter lives as long as the inventory does.
        inventory.PetAdded += OnPetAdded;
    }

    private void OnPetAdded(PetAddedParameters added)
    {
        // A pet added with a null or empty ShopItemProduct is not logged, which also ensures that
        // the event's required parameter has text.
        if (string.IsNullOrEmpty(added.ShopItemProduct))
            return;
        analytics.LogEvent(
            new PetAddedEvent(added.PetType, added.PetId, 1, added.ShopItemProduct, added.PurchaseSessionId)
        );
    }
}

/// <summary>A pet joined the player's garden.</summary>
[Event("petAdded"), EventCategory("Pets")]
[EventDescription("Logged when a pet is added to the pet inventory by a purchase, a reward, a gift or a sync.")]
public sealed class PetAddedEvent(
    string petType,
    string petId,
    int newPetAmount,
    string shopItemProduct,
    string? purchaseSessionId
) : BasicEvent
{
    [EventPropertyDescription("The type of the pet")]
    public RequiredParam<string> PetType { get; } = petType;

    [EventPropertyDescription("The instance id of the pet")]
    public RequiredParam<string> PetId { get; } = petId;

    [EventPropertyDescription("How many pets of this type the player owns now")]
    public RequiredParam<int> NewPetAmount { get; } = newPetAmount;

    [EventPropertyDescription("What brought the pet, such as a purchase's tag")]
    public RequiredParam<string> ShopItemProduct { get; } = shopItemProduct;

    /// <summary>
    /// Optional, since a pet can arrive without a purchase session; the value is then null.
    /// </summary>
    [EventPropertyDescription("The store transaction, when there was one")]
    public OptionalParam<string> PurchaseSessionId { get; } = purchaseSessionId;
}
