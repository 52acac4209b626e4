namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>Keeps the boosters of claims whose present has not been opened, to give them at the next start.</summary>
public interface IUnclaimedItemsReclaimer
{
    void AddItems(List<ItemAmount> items);

    void RemoveItems(List<ItemAmount> items);
}
