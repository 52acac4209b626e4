/*
 * Decides whether a scheduled instance may start, resets the player's data when one is set up, and
 * counts how often the info view was seen. The limits come from the live configuration and are
 * read at each check, while the counters live in custom data reached through the feature manager
 * and the handler. Changes to that data are followed by a save of the local settings, without
 * which they would stay in memory only.
 */
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.UserSettings;

namespace CorvaneModules.BeginnersLuck;

/// <summary>When a beginners luck instance starts: only from the schedule, and only with enough main levels ahead.</summary>
public interface IBeginnersLuckActivation : IFeatureActivation
{
    event Action<ActivatedFeatureInstanceData> FeatureHidden;

    BeginnersLuckMetaData? GetMetaData();

    bool ShouldShowInfoView { get; }

    void SetInfoViewSeen();
}

/// <inheritdoc cref="IBeginnersLuckActivation"/>
public sealed class BeginnersLuckActivation : FeatureActivationBase<BeginnersLuckMetaData>, IBeginnersLuckActivation
{
    private readonly IConfigGetter<BeginnersLuckConfig> configGetter;
    private readonly IMainLevels mainLevels;
    private readonly IUserSettings userSettings;
    private readonly IBeginnersLuckFeatureHandler handler;

    public BeginnersLuckActivation(
        IConfigGetter<BeginnersLuckConfig> configGetter,
        IMainLevels mainLevels,
        IUserSettings userSettings,
        IFeatureManager featureManager,
        IBeginnersLuckFeatureHandler handler
    )
        : base(featureManager, handler)
    {
        (this.configGetter, this.mainLevels, this.userSettings, this.handler) = (
            configGetter,
            mainLevels,
            userSettings,
            handler
        );
        // The lambda looks up the event when the handler raises it, so later subscribers are
        // reached too; handing over the delegate itself would bind only the empty one.
        handler.FeatureHidden += instance => FeatureHidden(instance);
    }

    public event Action<ActivatedFeatureInstanceData> FeatureHidden = _ => { };

    /// <summary>Beginners luck never starts an instance of the device's own.</summary>
    protected override int LocalFeatureDuration => 0;

    /// <summary>
    /// Null when there is no custom data or it is of another type, so its users each handle that
    /// case.
    /// </summary>
    private BeginnersLuckTypeCustomData? TypeData =>
        featureManager.GetFeatureTypeCustomData(featureHandler) as BeginnersLuckTypeCustomData;

    /// <summary>
    /// Missing data counts as 0 views. With a limit of 2, the view shows at counts 0 and 1 and no
    /// longer at 2.
    /// </summary>
    public bool ShouldShowInfoView => (TypeData?.TimesSeenInfoView ?? 0) < configGetter.Get().TimesToShowInfoView;

    public void SetInfoViewSeen()
    {
        if (TypeData is not { } typeData)
            return;
        typeData.TimesSeenInfoView++;
        userSettings.SaveLocalSettings();
    }

    /// <summary>
    /// Null without an activated instance, so callers can't count on metadata outside a running
    /// one.
    /// </summary>
    public BeginnersLuckMetaData? GetMetaData() =>
        featureManager.GetActivatedFeature(featureHandler) is { } instance
            ? featureManager.GetFeatureInstanceMetaData<BeginnersLuckMetaData>(instance.FeatureData)
            : null;

    public override bool FeatureEnabled() => configGetter.Get().Enabled;

    /// <summary>The metadata takes no part: the levels open and the levels left decide.</summary>
    protected override bool ShouldActivateFeatureInternal(BeginnersLuckMetaData? metaData)
    {
        var config = configGetter.Get();
        if (!config.Enabled)
            return false;
        var humanNumber = mainLevels.GetHumanNumberFromLevelIndex(mainLevels.GetFarthestUnlockedLevelIndex());
        // Both bounds are inclusive. With 100 levels available, 20 that must remain and level 10
        // required, players at 10 to 80 qualify, and one at 81 has too few levels ahead.
        return humanNumber <= mainLevels.MaxAvailableLevel - config.MinimumLevelsRemaining
            && humanNumber >= config.LevelRequired;
    }

    protected override bool ShouldActivateLocalFeatureInternal(int unlockedLevelIndex) => false;

    protected override void SetupFeatureInstance(ActivatedFeatureInstanceData? activatedFeatureInstance)
    {
        if (handler.InstanceCustomData is not { } data)
            return;
        // A new instance begins without medals and with no attempted levels, so nothing carries
        // over from the one before.
        data.Progress = 0;
        data.FurthestAttemptedLevel = [];
        userSettings.SaveLocalSettings();
    }
}
