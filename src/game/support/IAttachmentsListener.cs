namespace CorvaneModules.UserSupport;

/// <summary>The game's side of a claimed gift: it grants and celebrates it.</summary>
public interface IAttachmentsListener
{
    /// <summary>Grants the items and calls back when their celebration is over.</summary>
    void AttachmentClaimed(List<ItemAmount> attachments, Action claimedCelebrationCompleteCallback);

    /// <summary>Told that a message holds an unclaimed ads-off gift.</summary>
    void AdsOffClaimed();
}
