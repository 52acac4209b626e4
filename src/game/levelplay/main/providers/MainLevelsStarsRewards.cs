using CorvaneModules.DoubleStarsRewards;
using CorvaneModules.MainLevels;

namespace Moravel.LevelPlay;

/// <summary>Leaves the stars to the double stars feature, which is built later than the main levels.</summary>
public sealed class MainLevelsStarsRewards : ILevelStarsRewards
{
    private ILevelStarsRewards rewards = new LevelStarsRewards();

    public void InjectDoubleStarsRewards(IDoubleStarsLevelStarsRewards doubleStarsLevelStarsRewards) =>
        rewards = doubleStarsLevelStarsRewards;

    public ItemAmount GetStarRewardForCompletedLevel() => rewards.GetStarRewardForCompletedLevel();

    public void HandleStarsButtonClicked() => rewards.HandleStarsButtonClicked();
}
