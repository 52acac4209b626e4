/*
 * Joins the feature manager's record of the double-tokens period with the state of the season
 * beneath it, reading both anew on each access, so a caller that needs one answer for a whole
 * level has to keep it itself.
 */
using CorvaneModules.FeatureManager;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassDoubleTokensFeatureDataProvider
{
    /// <summary>Null while no period is active.</summary>
    SeasonPassDoubleTokensMetadata? SeasonPassDoubleTokensMetadata { get; }

    /// <summary>Only over an active and enabled season: a period left running after its season multiplies nothing.</summary>
    bool IsFeatureActive { get; }
}

/// <inheritdoc/>
public sealed class SeasonPassDoubleTokensFeatureDataProvider(
    IFeatureManager featureManager,
    ISeasonPassDoubleTokensFeatureHandler seasonPassDoubleTokensFeatureHandler,
    SeasonPassDoubleTokensActivation seasonPassDoubleTokensActivation,
    ISeasonPassActivation seasonPassActivation
) : ISeasonPassDoubleTokensFeatureDataProvider
{
    /// <summary>
    /// Looks only at the activated period and not at the season, so this can be non-null while
    /// IsFeatureActive is false.
    /// </summary>
    public SeasonPassDoubleTokensMetadata? SeasonPassDoubleTokensMetadata =>
        featureManager.GetActivatedFeature(seasonPassDoubleTokensFeatureHandler) is { } instance
            ? featureManager.GetFeatureInstanceMetaData<SeasonPassDoubleTokensMetadata>(instance.FeatureData)
            : null;

    public bool IsFeatureActive =>
        seasonPassDoubleTokensActivation.HasActiveFeature()
        && seasonPassDoubleTokensActivation.FeatureEnabled()
        && seasonPassActivation.FeatureEnabled()
        && seasonPassActivation.HasActiveFeature();
}
