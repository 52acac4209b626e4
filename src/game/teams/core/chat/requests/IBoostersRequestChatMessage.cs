namespace CorvaneModules.Teams;

/// <summary>A request for boosters, whose tiers grant longer unlimited use the more teammates help.</summary>
public interface IBoostersRequestChatMessage : IRequestChatMessage
{
    List<BoosterRequestTier> Tiers { get; }
    List<InventoryItem> Boosters { get; }

    bool HasReceivedMinimumHelps();
}
