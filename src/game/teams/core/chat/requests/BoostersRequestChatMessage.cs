namespace CorvaneModules.Teams;

/// <summary>A teammate's tiered request for boosters; it asks for as many helps as its last tier needs.</summary>
public sealed class BoostersRequestChatMessage(BoostersRequestData data, ITeamUser sender)
    : RequestChatMessageBase(data, sender),
        IBoostersRequestChatMessage
{
    private readonly ItemListConverter itemListConverter = new();

    public override ChatMessageType Type => ChatMessageType.BoosterRequest;
    public override int AmountRequested => data.Tiers.Count == 0 ? 0 : data.Tiers[^1].Helps;
    public List<BoosterRequestTier> Tiers => data.Tiers;
    public List<InventoryItem> Boosters => itemListConverter.StringToItems(data.RequestedBoosters);

    public bool HasReceivedMinimumHelps() => data.Tiers.Count == 0 || AmountReceived >= data.Tiers[0].Helps;
}
