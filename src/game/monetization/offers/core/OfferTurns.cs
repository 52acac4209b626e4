namespace CorvaneModules.SpecialOffers;

/// <summary>
/// The offer families whose popups take turns at the garden's rest, so that a rest shows one family's offer at most
/// and each family has its rests: a family leaves its turn to another that took this rest's offer already, or that has
/// an offer to show as well and showed one longer ago, or whose offer is a purchase waiting to be shown. Without it the
/// popup offers, one of which is new nearly every day, took every rest that reached the offers, and the week's chain
/// was never shown; with nothing between them, a popup offer and a chain came one over the other.
/// </summary>
/// <param name="currentRest">The number of the rest under way, which changes from one rest to the next.</param>
public sealed class OfferTurns(Func<int> currentRest)
{
    private readonly List<Family> families = [];

    // The family whose offer this rest showed, and the rest.
    private (int AtRest, string Family)? taken;

    /// <summary>Joins a family by a look at its next offer that reports nothing, as only its own turn reports.</summary>
    public OfferTurn Join(string family, Func<ISpecialOfferBase?> nextOffer, ISpecialOffersGlobalCoolDown coolDown)
    {
        var joined = new Family(family, nextOffer, coolDown);
        families.Add(joined);
        return new(() => GivesWay(joined), () => Take(joined));
    }

    private string? GivesWay(Family asking)
    {
        var rest = currentRest();
        asking.AskedAt = rest;
        if (taken is { } took && took.AtRest == rest && took.Family != asking.Name)
            return took.Family;
        var shown = asking.CoolDown.GetCoolDownTimeStamp();
        foreach (var other in families)
        {
            if (other == asking || (other.LeftTo is { } left && left < rest && other.AskedAt < left))
                continue;
            if (
                other.NextOffer() is { } theirs
                && (theirs.PendingPurchaseExists() || other.CoolDown.GetCoolDownTimeStamp() < shown)
            )
            {
                other.LeftTo = rest;
                return other.Name;
            }
        }
        return null;
    }

    private void Take(Family family)
    {
        family.AskedAt = currentRest();
        taken = (family.AskedAt, family.Name);
    }

    private sealed class Family(string name, Func<ISpecialOfferBase?> nextOffer, ISpecialOffersGlobalCoolDown coolDown)
    {
        public string Name => name;
        public Func<ISpecialOfferBase?> NextOffer => nextOffer;
        public ISpecialOffersGlobalCoolDown CoolDown => coolDown;

        /// <summary>The last rest at which the family's popup had its turn.</summary>
        public int AskedAt { get; set; } = int.MinValue;

        /// <summary>The last rest whose turn another family left to this one.</summary>
        public int? LeftTo { get; set; }
    }
}

/// <summary>One family's place in the offers' turns at the garden's rest.</summary>
public sealed class OfferTurn(Func<string?> givesWayTo, Action take)
{
    /// <summary>
    /// The family that goes before this one at this rest, if any; on a tie the families keep their order. A family
    /// that left a rest's turn unused, as one whose popup is switched off or was passed over, is not waited for again
    /// until it takes a turn. The caller keeps its own bought offer whatever this says.
    /// </summary>
    public string? GivesWayTo() => givesWayTo();

    /// <summary>The family shows an offer at this rest, which the others then leave to it.</summary>
    public void Take() => take();
}
