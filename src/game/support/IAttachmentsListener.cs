namespace CorvaneModules.UserSupport;

/// <summary>The game's side of a claimed gift: it keeps, grants and celebrates it.</summary>
public interface IAttachmentsListener
{
    /// <summary>
    /// Writes gifts that the service has just handed over down on the disk as owed to the player, before anything is
    /// shown, so that a game ended before their grant grants them at its next start; the receipt grants them now.
    /// </summary>
    string AttachmentsReceived(List<ItemAmount> attachments);

    /// <summary>Grants the gifts of a receipt and calls back when their celebration is over.</summary>
    void AttachmentClaimed(string receipt, Action claimedCelebrationCompleteCallback);

    /// <summary>Told that a message holds an unclaimed ads-off gift.</summary>
    void AdsOffClaimed();
}
