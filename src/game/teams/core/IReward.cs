namespace CorvaneModules.Teams;

/// <summary>What a teammate earns for a help, such as a sent life.</summary>
public interface IReward
{
    List<ItemAmount> GetItems();

    bool IsValid();
}
