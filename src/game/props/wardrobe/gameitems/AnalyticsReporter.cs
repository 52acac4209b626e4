/*
 * Turns events of the wardrobe model and of the weight modifier into analytics events.
 * StartLogging connects the sources; from then on each callback builds an event object and hands
 * it to the analytics service. The event classes take their values from the wardrobe and outfit in
 * their constructors, and OutfitEventBase fills the ids that they share.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace Moravel.Wardrobes.GameItems;

/// <summary>Logs outfits worn, outfits gained and weights changed by the configuration.</summary>
public sealed class AnalyticsReporter(IWardrobeModel model, IAnalytics analytics, IOutfitWeightModifier weights)
{
    /// <summary>
    /// Meant to be called once: each call adds a further set of handlers, so a second one would log
    /// everything twice. Changes raised before the call are not logged.
    /// </summary>
    public void StartLogging()
    {
        model.OutfitBecameOwned += (wardrobe, outfit, context) =>
            analytics.LogEvent(new OutfitUnlockedEvent(wardrobe, outfit, context));
        model.OutfitChanged += wardrobe =>
        {
            // The event names only the character, so the outfit now worn is read back from the
            // model; if there is none, nothing is logged.
            if (model.GetOutfit(wardrobe) is { } outfit)
                analytics.LogEvent(new OutfitChangedEvent(wardrobe, outfit));
        };
        weights.OutfitWeightChanged += change => analytics.LogEvent(new OutfitWeightChangedEvent(change));
    }
}

/// <summary>The parameters that every wardrobe event shares.</summary>
public abstract class OutfitEventBase(Wardrobe wardrobe, Outfit outfit) : BasicEvent
{
    [EventPropertyDescription("The wardrobe the outfit belongs to")]
    public RequiredParam<string> WardrobeId { get; } = wardrobe.Id;

    [EventPropertyDescription("The actual outfit id")]
    public RequiredParam<string> OutfitId { get; } = outfit.Id;

    /// <remarks>With an underscore, unlike the outfit's game-item id.</remarks>
    [EventPropertyDescription("Combined ID made from the wardrobe ID and the outfit ID")]
    public RequiredParam<string> CombinedId { get; } = wardrobe.Id + "_" + outfit.Id;
}

[Event("outfitChanged"), EventCategory("Wardrobe")]
[EventDescription("The outfit changed event is sent, when the user changes an outfit")]
public sealed class OutfitChangedEvent(Wardrobe wardrobe, Outfit outfit) : OutfitEventBase(wardrobe, outfit);

[Event("outfitUnlocked"), EventCategory("Wardrobe")]
[EventDescription(
    "The outfit unlocked event is sent, when the user unlocks a new outfit, being by purchased or something else"
)]
public sealed class OutfitUnlockedEvent(Wardrobe wardrobe, Outfit outfit, string context)
    : OutfitEventBase(wardrobe, outfit)
{
    [EventPropertyDescription("The actual outfit name")]
    public RequiredParam<string> OutfitName { get; } = outfit.Name;

    /// <summary>
    /// Read while the event is being built, so a price override applied later does not alter it.
    /// </summary>
    [EventPropertyDescription("The actual price of the outfit")]
    public RequiredParam<int> OutfitPrice { get; } = outfit.Price.InventoryCost;

    /// <remarks>Not "Context", which every event already carries as the common flow context.</remarks>
    [EventPropertyDescription("The context where the outfit was unlocked")]
    public RequiredParam<string> UnlockContext { get; } = context;
}

[Event("outfitWeightChanged"), EventCategory("Wardrobe")]
[EventDescription(
    "The outfit weight changed event is sent when the weight of an outfit is changed through configuration"
)]
public sealed class OutfitWeightChangedEvent(OutfitWeightChangeData change)
    : OutfitEventBase(change.wardrobe, change.outfit)
{
    /// <summary>
    /// Has to come from the change record, because WardrobeRuntimeDatabase overwrites outfit.Weight
    /// before it raises the event: going from 5 to 8, the outfit already says 8 here.
    /// </summary>
    [EventPropertyDescription("The previous configured weight for outfit")]
    public RequiredParam<int> PreviousWeight { get; } = change.previousWeight;

    /// <summary>
    /// From WardrobeRuntimeDatabase this is zero or more and differs from the previous weight,
    /// since other configured weights raise no change.
    /// </summary>
    [EventPropertyDescription("The new configured weight for outfit")]
    public RequiredParam<int> NewWeight { get; } = change.newWeight;
}
