namespace CorvaneModules.MainLevels;

/// <summary>Decides the stars that a won level gives, and what a tap on the star counter does.</summary>
public interface ILevelStarsRewards
{
    ItemAmount GetStarRewardForCompletedLevel();

    void HandleStarsButtonClicked();
}

/// <summary>One star for a win, and a counter that only counts.</summary>
public class LevelStarsRewards : ILevelStarsRewards
{
    public ItemAmount GetStarRewardForCompletedLevel() => new(InventoryItem.Star, 1);

    public void HandleStarsButtonClicked() { }
}
