using CorvaneModules.FeatureManager;
using CorvaneModules.PuzzleGames.LevelRush;

/// <summary>What level rush and the sprint have alike as feature types: the running instance's state and the rewards.</summary>
public interface ILevelRushCommonFeatureHandler : IFeatureTypeHandler, IFeatureNotifications
{
    /// <summary>The running instance's state, or none.</summary>
    LevelRushInstanceCustomData? CustomData { get; }

    /// <summary>The reward list in force, looked up again at every call.</summary>
    List<LevelRushReward> GetRewards();

    /// <summary>The reward list of one instance, running or ended: its own, or the configuration's.</summary>
    List<LevelRushReward> GetRewardsOf(CorvaneModules.FeatureManager.DataClasses.ActivatedFeatureInstanceData instance);

    bool IsFeatureActive();

    /// <summary>The running instance's id, or the empty text.</summary>
    string ActiveInstanceId { get; }

    /// <summary>
    /// Where the gifts of an instance that another device ended are written down when a merge drops it here; set once
    /// by the event's wiring, none writes nothing.
    /// </summary>
    LevelRushOwedGifts? OwedGifts { get; set; }
}
