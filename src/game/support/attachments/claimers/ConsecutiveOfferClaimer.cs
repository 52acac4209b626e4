using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.SpecialOffers;

namespace Moravel.UserSupportAttachments;

/// <summary>
/// Moves consecutive offers on: a progression gift gives each running chain its next offer, a tier gift gives the
/// offer of that tier in each chain whose offers are all open from the start. A gift that finishes a chain with a
/// final prize gives no prize itself: the chains' prize completer gives it, once, as for a chain finished on two
/// devices, and the chain celebrates it at a later rest.
/// </summary>
public sealed class ConsecutiveOfferClaimer(IAvailableSpecialOffers availableSpecialOffers) : IAttachmentClaimer
{
    public IEnumerator ClaimAttachments(List<ItemAmount> attachments)
    {
        foreach (var attachment in attachments)
        {
            if (attachment.ItemId == ConsecutiveOffersAttachments.Progression)
                GiveNextOffers();
            else if (attachment.ItemId == ConsecutiveOffersAttachments.GiveTierOffer && attachment.Amount >= 1)
                foreach (var chain in Chains(allActiveFromStart: true))
                    chain.GiveOfferAtIndex(attachment.Amount - 1);
        }
        yield break;
    }

    private void GiveNextOffers()
    {
        foreach (var chain in Chains(allActiveFromStart: false))
            if (chain.GetFirstActiveOffer() is { } offer)
                chain.GiveOffer(offer);
    }

    private IEnumerable<IConsecutiveOffer> Chains(bool allActiveFromStart) =>
        availableSpecialOffers
            .GetValidOffers()
            .OfType<IConsecutiveOffer>()
            .Where(chain => chain.IsActivated() && chain.AreAllOffersActiveFromStart() == allActiveFromStart)
            .ToList();
}
