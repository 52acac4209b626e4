using CorvaneModules.Placements;
using CorvaneModules.RuntimeConsole;

namespace CorvaneModules.SpecialOffers;

/// <summary>
/// One offer family as the boot knows it, given by the family's builder: the boot registers its runnables and its
/// console command, and lists it on the map's offer buttons, from this row alone, so that a new family adds a row rather
/// than lines in each of those places.
/// </summary>
/// <param name="Kind">What the family is, as its builder declares it.</param>
/// <param name="System">The family's system record, which later stages read by its type.</param>
/// <param name="Available">The family's offers, which its console command ends.</param>
/// <param name="Activation">What ends them.</param>
/// <param name="Runnables">Its runnables at the map's rest, those its kind names; the placements' configuration says
/// where each runs.</param>
/// <param name="Buttons">What its buttons in the map's button area take, where its kind has them.</param>
public sealed record OfferFamilyRow(
    OfferFamilyKind Kind,
    object System,
    IAvailableSpecialOffers Available,
    IOfferActivation Activation,
    IReadOnlyList<IPlacementRunnable> Runnables,
    OfferFamilySystemResult? Buttons = null
)
{
    /// <summary>Registers its runnables, which the placements must place, and its console command. A row that registers
    /// other runnables or buttons than its kind names stops the boot, as the lint would read the kind wrongly.</summary>
    public void Register(IPlacementRunnableRegistry registry)
    {
        string[] ids = [.. Runnables.Select(runnable => runnable.ID)];
        if (!ids.SequenceEqual(Kind.Runnables) || Kind.Buttons != Buttons is not null)
            throw new InvalidOperationException(
                $"The offer family '{Kind.Type}' registers [{string.Join(", ", ids)}]"
                    + (Buttons is null ? "" : " and buttons")
                    + $", where its kind names [{string.Join(", ", Kind.Runnables)}]"
                    + (Kind.Buttons ? " and buttons" : "")
            );
        foreach (var runnable in Runnables)
            registry.RegisterRunnable(runnable);
        if (Kind.CommandName is { } name)
            DeveloperConsole.Register(name, $"Ends every offer of the family '{Kind.Type}'.", DeactivateAll);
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
                .OrderBy(row => !row.Kind.ButtonsFirst)
                .Select(row => new SpecialOffersForButtonAreaData(
                    row.Buttons!.availableSpecialOffers,
                    row.Buttons.specialOfferControllerFactory,
                    row.Buttons.popupController
                )),
        ];

    /// <summary>The system record of the family of the kind, which later stages read; the boot stops when the family
    /// is missing or twice, or its record of another type.</summary>
    public static T SystemOf<T>(IEnumerable<OfferFamilyRow> rows, OfferFamilyKind kind) =>
        (T)rows.Single(row => row.Kind == kind).System;
}
