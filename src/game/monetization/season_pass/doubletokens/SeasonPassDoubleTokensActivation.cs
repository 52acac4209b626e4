using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewTutorials;

namespace CorvaneModules.SeasonPass;

/// <summary>
/// Starts a double-tokens period for a player inside its stage range who has done the season's tutorial or claimed its
/// first free stage.
/// </summary>
public sealed class SeasonPassDoubleTokensActivation(
    ISeasonPassDoubleTokensFeatureHandler featureHandler,
    IFeatureManager featureManager,
    IConfigGetter<SeasonPassDoubleTokensConfig> config,
    IUserSettings userSettings,
    ISeasonPassActivation seasonPassActivation,
    ISeasonPassProgression seasonPassProgression,
    ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
    ITutorialPersistence tutorialPersistence,
    ISeasonPassAssetFactory assetFactory
) : FeatureActivationBase<SeasonPassDoubleTokensMetadata>(featureManager, featureHandler)
{
    public SeasonPassDoubleTokensConfig Config => config.Get() ?? new();

    protected override int LocalFeatureDuration => 0;

    public override bool FeatureEnabled() => Config.FeatureEnabled;

    protected override bool ShouldActivateLocalFeatureInternal(int unlockedLevelIndex) => false;

    protected override void SetupFeatureInstance(ActivatedFeatureInstanceData? activatedFeatureInstance) =>
        userSettings.SaveLocalSettings();

    /// <summary>
    /// A player below the first entry has no claimable stage and one past the track has no minimum entry: both are
    /// refused, as a season too short for the period's bounds cannot take part in it.
    /// </summary>
    protected override bool ShouldActivateFeatureInternal(SeasonPassDoubleTokensMetadata? metaData)
    {
        if (!seasonPassActivation.FeatureEnabled() || !seasonPassActivation.HasActiveFeature())
            return false;
        var rewards = seasonPassFeatureDataProvider.SeasonPassMetadata?.Rewards ?? [];
        var points = seasonPassProgression.GetPoints();
        if (
            metaData is { MaximumStage: > 0 }
            && (MaximumClaimableStage(rewards, points) ?? int.MaxValue) > metaData.MaximumStage
        )
            return false;
        if (metaData is { MinimumStage: > 0 })
        {
            if (metaData.MinimumStage > rewards.Count || points < rewards[metaData.MinimumStage - 1].Points)
                return false;
        }
        return (TutorialId() is { } tutorial && tutorialPersistence.HasCompletedTutorial(tutorial))
            || seasonPassProgression.HasCollectedFreeReward(1);
    }

    // Said once: the garden asks at every rest.
    private bool toldOfNoTutorial;

    /// <summary>The <c>Stage</c> of the last entry reached; null below the first entry or on an empty track.</summary>
    public static int? MaximumClaimableStage(List<SeasonPassRewardsConfig> rewards, int points)
    {
        for (var position = 0; position < rewards.Count; position++)
            if (rewards[position].Points > points)
                return position == 0 ? null : rewards[position - 1].Stage;
        return rewards.Count == 0 ? null : rewards[^1].Stage;
    }

    /// <summary>
    /// The season pass's tutorial; none for a database that holds no tutorial, a content error that the lint reports,
    /// with which only the claimed first stage lets the period start.
    /// </summary>
    private string? TutorialId()
    {
        if (assetFactory.GetSeasonPassTutorialDatabase().Tutorials.FirstOrDefault()?.UniqueId is { } id)
            return id;
        if (!toldOfNoTutorial)
            Log.Error("SeasonPass", () => "No Season Pass tutorial found!");
        toldOfNoTutorial = true;
        return null;
    }
}
