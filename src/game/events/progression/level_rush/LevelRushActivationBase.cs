using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.UserSettings;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>The activation that level rush and the sprint share over their own metadata and configuration.</summary>
public abstract class LevelRushActivationBase<TMetaData, TConfig>(
    IFeatureManager featureManager,
    IFeatureTypeHandler featureHandler,
    IMainLevels mainLevels,
    IConfigGetter<TConfig> configGetter,
    IUserSettings userSettings
) : FeatureActivationBase<TMetaData>(featureManager, featureHandler), ILevelRushActivation
    where TMetaData : FeatureMetaData, ILevelRushEventMetaData
    where TConfig : ILevelRushEventConfig
{
    public TConfig Config => configGetter.Get();

    public LevelRushInstanceCustomData? InstanceData =>
        featureManager.GetActivatedFeature(featureHandler)?.GetCustomInstanceData() as LevelRushInstanceCustomData;

    protected override int LocalFeatureDuration => Config.MaxPlayTimeDurationLocal;

    public override bool FeatureEnabled() => Config.FeatureEnabled;

    /// <summary>
    /// From the required level on, and only with more levels ahead than the first reward's count or the instance's
    /// margin, whichever is larger. An instance without any reward is never started: its views have nothing to show.
    /// </summary>
    protected override bool ShouldActivateFeatureInternal(TMetaData? metaData)
    {
        var config = Config;
        var farthest = mainLevels.GetFarthestUnlockedLevelIndex();
        if (mainLevels.GetHumanNumberFromLevelIndex(farthest) < config.LevelRequired)
            return false;
        var rewards = metaData?.Rewards is { Count: > 0 } own ? own : config.Rewards ?? [];
        if (rewards.Count == 0)
            return false;
        var margin = Math.Max(rewards[0].LevelIndex, metaData?.MinimumLevelsRemaining ?? 0);
        return margin + farthest < mainLevels.MaxAvailableLevel;
    }

    protected override bool ShouldActivateLocalFeatureInternal(int unlockedLevelIndex)
    {
        var config = Config;
        return config.UseTriggerLevels
            && (config.Rewards?.Count ?? 0) > 0
            && (config.TriggerLevels ?? []).Contains(mainLevels.GetHumanNumberFromLevelIndex(unlockedLevelIndex));
    }

    protected override void SetupFeatureInstance(ActivatedFeatureInstanceData? activatedFeatureInstance)
    {
        if (activatedFeatureInstance?.GetCustomInstanceData() is LevelRushInstanceCustomData data)
            data.Progress = 0;
        userSettings.SaveLocalSettings();
    }
}
