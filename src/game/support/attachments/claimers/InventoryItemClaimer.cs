namespace Moravel.UserSupportAttachments;

/// <summary>Coins, boosters, lives, stars and the timed items: all in one reward flow.</summary>
public sealed class InventoryItemClaimer(IAttachmentRewardGiver rewardGiver) : IAttachmentClaimer
{
    public IEnumerator ClaimAttachments(List<ItemAmount> attachments) => rewardGiver.GiveRewards(attachments);
}
