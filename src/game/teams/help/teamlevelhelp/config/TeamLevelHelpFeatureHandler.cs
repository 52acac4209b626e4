using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.UserSettings;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>What an instance of "team-level-help" carries; nothing of level help reads it yet.</summary>
public sealed class TeamLevelHelpInstanceCustomData : FeatureInstanceCustomData
{
    [JsonSerializable("r")]
    public List<ItemAmount> Rewards { get; set; } = [];
}

public interface ITeamLevelHelpFeatureHandler
    : IFeatureTypeHandler<TeamLevelHelpInstanceCustomData, FeatureMetaData, FeatureTypeCustomData>;

/// <summary>The scheduled periods of team level help, for a configuration that runs it as a scheduled feature.</summary>
[FeatureHandlerDescription("🚑 Team Level Help", "First version")]
public sealed class TeamLevelHelpFeatureHandler(IUserSettings userSettings)
    : ActivationClearingFeatureHandlerBase<TeamLevelHelpInstanceCustomData, FeatureMetaData, FeatureTypeCustomData>(
        userSettings
    ),
        ITeamLevelHelpFeatureHandler
{
    public const string FeatureTypeId = "team-level-help";

    public override string FeatureType => FeatureTypeId;

    public override int MetaDataVersion => 0;

    public override Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion) =>
        throw new NotSupportedException($"{FeatureTypeId} has no metadata version but {MetaDataVersion}");
}

public interface ITeamLevelHelpFeatureActivation : IFeatureActivation;

/// <summary>
/// Starts instances of "team-level-help" only from the service's schedule, and only while the configuration runs level
/// help as a scheduled feature; the device never starts one by itself.
/// </summary>
public sealed class TeamLevelHelpFeatureActivation(
    IFeatureManager featureManager,
    ITeamLevelHelpFeatureHandler handler,
    IConfigGetter<TeamLevelHelpsConfig> configGetter
) : FeatureActivationBase<FeatureMetaData>(featureManager, handler), ITeamLevelHelpFeatureActivation
{
    public TeamLevelHelpsConfig Config => configGetter.Get();

    protected override int LocalFeatureDuration => 0;

    public override bool FeatureEnabled() => Config is { Enabled: true, RunAsScheduledFeature: true };

    protected override bool ShouldActivateFeatureInternal(FeatureMetaData? metaData) => FeatureEnabled();

    protected override bool ShouldActivateLocalFeatureInternal(int unlockedLevelIndex) => false;

    protected override void SetupFeatureInstance(ActivatedFeatureInstanceData? activatedFeatureInstance) { }
}
