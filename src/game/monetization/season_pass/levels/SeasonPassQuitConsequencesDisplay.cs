/*
 * Fills the quit dialog's season panel with two amounts, the points for a win on the current
 * attempt and those for a win on the next. Initialize reads both from the play-level controller,
 * scales them by one multiplier and hands them to the inherited ShowAmounts.
 * SeasonPassQuitConsequencesPlugin calls it right after creating the panel.
 */
using CorvaneModules.PlayLevel.Consequences;
using CorvaneModules.Tokens;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassQuitConsequencesDisplay : IQuitConsequencesDisplay
{
    void Initialize(
        ISeasonPassPlayLevelController seasonPassPlayLevelController,
        ISeasonPassDoubleTokensFeatureDataProvider seasonPassDoubleTokensFeatureDataProvider
    );
}

/// <summary>The giving-up dialog's season panel: the points a win gives now, and after another try, doubled on a weekend.</summary>
public sealed class SeasonPassQuitConsequencesDisplay
    : AttemptQuitConsequencesPanel<SeasonPassQuitConsequencesDisplay.IExtension>,
        ISeasonPassQuitConsequencesDisplay
{
    public interface IExtension : IAttemptQuitPanelExtension;

    public void Initialize(
        ISeasonPassPlayLevelController seasonPassPlayLevelController,
        ISeasonPassDoubleTokensFeatureDataProvider seasonPassDoubleTokensFeatureDataProvider
    )
    {
        // An inactive feature, or an active one without metadata, gives 1 and leaves the points as
        // they are. With a multiplier of 2, points of 10 and 5 are shown as 20 and 10.
        var multiplier = seasonPassDoubleTokensFeatureDataProvider.IsFeatureActive
            ? seasonPassDoubleTokensFeatureDataProvider.SeasonPassDoubleTokensMetadata?.Multiplier ?? 1
            : 1;
        ShowAmounts(
            multiplier * seasonPassPlayLevelController.GetPointsToBeGainedFromCurrentLevelAttempt(),
            multiplier * seasonPassPlayLevelController.GetPointsToBeGainedFromNextLevelAttempt()
        );
    }
}
