using CorvaneModules.BriskUi;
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
    : ExtensibleVisual<SeasonPassQuitConsequencesDisplay.IExtension>,
        ISeasonPassQuitConsequencesDisplay
{
    [Authored, Required]
    private UILabel fromAmountLabel = null!;

    [Authored, Required]
    private UILabel toAmountLabel = null!;

    public interface IExtension
    {
        IEnumerator Show();
    }

    public UIElement UIElement => Require<UIElement>();

    public void Initialize(
        ISeasonPassPlayLevelController seasonPassPlayLevelController,
        ISeasonPassDoubleTokensFeatureDataProvider seasonPassDoubleTokensFeatureDataProvider
    )
    {
        var multiplier = seasonPassDoubleTokensFeatureDataProvider.IsFeatureActive
            ? seasonPassDoubleTokensFeatureDataProvider.SeasonPassDoubleTokensMetadata?.Multiplier ?? 1
            : 1;
        AttemptQuitConsequence.ShowAmounts(
            fromAmountLabel,
            toAmountLabel,
            multiplier * seasonPassPlayLevelController.GetPointsToBeGainedFromCurrentLevelAttempt(),
            multiplier * seasonPassPlayLevelController.GetPointsToBeGainedFromNextLevelAttempt()
        );
    }

    public IEnumerator Show()
    {
        if (Extension is { } extension)
            yield return extension.Show();
    }

    /// <summary>The quit view removes the panel with itself.</summary>
    public IEnumerator Hide(bool willKeepPlaying)
    {
        yield break;
    }
}
