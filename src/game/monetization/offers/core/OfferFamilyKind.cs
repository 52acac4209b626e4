namespace CorvaneModules.SpecialOffers;

/// <summary>
/// What an offer family is before anything of it is built, declared once by its builder: the tools' lint holds it
/// against the family's row among the tools' kinds, and its built row must register what it names.
/// </summary>
/// <param name="Type">The family's feature type, which the offers' calendar schedules.</param>
/// <param name="Runnables">The ids of its runnables at the map's rest, which the placements' configuration lists; a
/// further family of popup offers' stand after the popup offers' own where it does not.</param>
/// <param name="Console">The prefix of its console command "DeactivateAllOffers"; null for a family without one.</param>
/// <param name="Buttons">It has buttons in the map's button area.</param>
/// <param name="ButtonsFirst">Its buttons stand before those of the families without the flag.</param>
public sealed record OfferFamilyKind(
    string Type,
    string[] Runnables,
    string? Console = null,
    bool Buttons = false,
    bool ButtonsFirst = false
)
{
    public const string DeactivateCommand = "DeactivateAllOffers";

    /// <summary>The name of its console command, or null.</summary>
    public string? CommandName => Console is null ? null : Console + DeactivateCommand;
}
