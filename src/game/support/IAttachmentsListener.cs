namespace CorvaneModules.UserSupport;

/// <summary>The game's side of a claimed gift: it keeps, grants and celebrates it.</summary>
public interface IAttachmentsListener
{
    /// <summary>
    /// Writes a claim down on the disk before it is sent, so that a game ended before its answer came asks again at its
    /// next start; the id goes with the claim, and the service answers the same id alike. An empty message id claims
    /// every gift.
    /// </summary>
    string ClaimAsked(string messageId, List<string> attachmentNames);

    /// <summary>
    /// Writes gifts that the service has just handed over down on the disk as owed to the player, and the claims whose
    /// answers they came in as answered, before anything is shown, so that a game ended before their grant grants them
    /// at its next start; the receipt grants them now. A refused claim is answered with no gifts.
    /// </summary>
    string AttachmentsReceived(List<ItemAmount> attachments, IReadOnlyCollection<string>? answeredClaims = null);

    /// <summary>Grants the gifts of a receipt and calls back when their celebration is over.</summary>
    void AttachmentClaimed(string receipt, Action claimedCelebrationCompleteCallback);

    /// <summary>Told that a message holds an unclaimed ads-off gift.</summary>
    void AdsOffClaimed();
}
