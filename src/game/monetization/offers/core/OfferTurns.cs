namespace CorvaneModules.SpecialOffers;

/// <summary>
/// The offer families whose popups take turns at the garden's rest, which shows one offer at most: a family leaves its
/// turn to another that has an offer to show as well and showed one longer ago, or whose offer is a purchase waiting to
/// be shown, which waits for nothing else. Without it the popup offers, one of
/// which is new nearly every day, took every rest that reached the offers, and the week's chain was never shown.
/// </summary>
public sealed class OfferTurns
{
    private readonly List<(
        string Family,
        ISpecialOfferSelector Selector,
        ISpecialOffersGlobalCoolDown CoolDown
    )> families = [];

    public void Join(string family, ISpecialOfferSelector selector, ISpecialOffersGlobalCoolDown coolDown) =>
        families.Add((family, selector, coolDown));

    /// <summary>
    /// The family that goes before this one at this rest, if any; on a tie the families keep their order. The caller
    /// keeps its own bought offer whatever this says.
    /// </summary>
    public string? GivesWayTo(string family)
    {
        if (families.FindIndex(each => each.Family == family) is not (>= 0 and var index))
            return null;
        var shown = families[index].CoolDown.GetCoolDownTimeStamp();
        foreach (var other in families)
            if (
                other.Family != family
                && other.Selector.GetOffer() is { } theirs
                && (theirs.PendingPurchaseExists() || other.CoolDown.GetCoolDownTimeStamp() < shown)
            )
                return other.Family;
        return null;
    }
}
