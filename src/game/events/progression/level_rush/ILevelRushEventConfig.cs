using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>What level rush and the sprint read of their configurations, which hold the same keys under two names.</summary>
public interface ILevelRushEventConfig
{
    bool FeatureEnabled { get; }

    int LevelRequired { get; }

    int MaxPlayTimeDurationLocal { get; }

    bool UseTriggerLevels { get; }

    List<int> TriggerLevels { get; }

    List<LevelRushReward> Rewards { get; }

    FeatureNotificationSettings FeatureNotificationSettings { get; }
}
