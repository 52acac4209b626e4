namespace CorvaneModules.DoubleStarsRewards;

/// <summary>Whether a won level gives two stars: while the timed item runs, and to the end of the level it ran out in.</summary>
public interface IDoubleStarsActivation
{
    /// <summary>Raised when the item is granted.</summary>
    event Action DoubleStarsActivated;

    /// <summary>Raised when the bonus ends, on the map or at the end of its last level.</summary>
    event Action DoubleStarsDeactivated;

    bool IsActive();

    bool ShouldDeactivate();

    int GetTimeLeftForDoubleStarsRewardsInSeconds();

    bool HasDoubleStarsRewardsTimeLeft();

    bool IsLastChance();
}
