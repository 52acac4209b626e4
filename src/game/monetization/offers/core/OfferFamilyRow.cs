using CorvaneModules.Placements;
using CorvaneModules.RuntimeConsole;

namespace CorvaneModules.SpecialOffers;

/// <summary>
/// One offer family as the boot knows it, given by the family's builder: the boot registers its runnables and its
/// console command, and lists it on the map's offer buttons, from this row alone, so that a new family adds a row rather
/// than lines in each of those places.
/// </summary>
/// <param name="FeatureType">The family's feature type, which the offers' calendar schedules.</param>
/// <param name="System">The family's system record, which later stages read by its type.</param>
/// <param name="Available">The family's offers, which its console command ends.</param>
/// <param name="Activation">What ends them.</param>
/// <param name="Runnables">Its runnables at the map's rest; the placements' configuration says where each runs.</param>
/// <param name="Console">The prefix of its console command "DeactivateAllOffers"; null for a family without one.</param>
/// <param name="Buttons">What its buttons in the map's button area take; null for a family without buttons.</param>
/// <param name="ButtonsFirst">Its buttons stand before those of the families without the flag.</param>
public sealed record OfferFamilyRow(
    string FeatureType,
    object System,
    IAvailableSpecialOffers Available,
    IOfferActivation Activation,
    IReadOnlyList<IPlacementRunnable> Runnables,
    string? Console = null,
    OfferFamilySystemResult? Buttons = null,
    bool ButtonsFirst = false
)
{
    public const string DeactivateCommand = "DeactivateAllOffers";

    /// <summary>The name of its console command, or null.</summary>
    public string? CommandName => Console is null ? null : Console + DeactivateCommand;

    /// <summary>Registers its runnables, which the placements must list, and its console command.</summary>
    public void Register(IPlacementRunnableRegistry registry)
    {
        foreach (var runnable in Runnables)
            registry.RegisterRunnable(runnable);
        if (CommandName is { } name)
            DeveloperConsole.Register(name, $"Ends every offer of the family '{FeatureType}'.", DeactivateAll);
    }

    /// <summary>Ends every offer of the family, active or not, telling the console of each.</summary>
    public void DeactivateAll() => DeactivateAll(Available, Activation);

    public static void DeactivateAll(IAvailableSpecialOffers available, IOfferActivation activation)
    {
        foreach (var offer in available.GetAllOffers())
        {
            BaseCommandHandler.Log("Deactivate " + offer.FeatureInstanceId);
            activation.DeactivateOffer(offer.FeatureInstanceId, DeactivationReason.Debug);
        }
    }

    /// <summary>The families' buttons in the order the button area lists them.</summary>
    public static List<SpecialOffersForButtonAreaData> ButtonData(IEnumerable<OfferFamilyRow> rows) =>
        [
            .. rows.Where(row => row.Buttons is not null)
                .OrderBy(row => !row.ButtonsFirst)
                .Select(row => new SpecialOffersForButtonAreaData(
                    row.Buttons!.availableSpecialOffers,
                    row.Buttons.specialOfferControllerFactory,
                    row.Buttons.popupController
                )),
        ];

    /// <summary>The one family whose system record is of the type; the boot stops when it is missing or twice.</summary>
    public static T SystemOf<T>(IEnumerable<OfferFamilyRow> rows) =>
        rows.Select(row => row.System).OfType<T>().Single();
}
