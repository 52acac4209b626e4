using CorvaneModules.FeatureManager;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.LevelRush;
using CorvaneModules.UserSettings;

namespace CorvaneModules.PuzzleGames.VuvizuSprint;

/// <summary>The sprint's feature type handler: level rush's, over the sprint's type, metadata and configuration.</summary>
[FeatureHandlerDescription("🏁 Bumblebee Sprint", "Add support for doubling up rewards")]
[MainMapFeature]
public sealed class VuvizuSprintFeatureHandler(
    IFeatureManager featureManager,
    IConfigGetter<VuvizuSprintConfig> configGetter,
    IUserSettings userSettings,
    ILevelRushNotificationProvider notificationProvider
)
    : LevelRushFeatureHandlerBase<VuvizuSprintMetaData, VuvizuSprintConfig>(
        featureManager,
        configGetter,
        userSettings,
        notificationProvider
    )
{
    public const string FEATURE_TYPE_ID = "vuvizu-sprint";

    /// <summary>The race it handles: the sprint, or a further race of its rules.</summary>
    public LevelRushKind Kind { get; init; } = LevelRushKind.Sprint;

    public override string FeatureType => Kind.Type;

    public override int MetaDataVersion => 3;

    protected override string MetaDataName => "Sprint";
}
