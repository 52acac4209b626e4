/*
 * Fills the tutorial's two labels from the multiplier and thresholds that the caller passes in.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.PiggyBankRureze;

namespace Moravel.PiggyBank;

/// <summary>Explains the multiplier and the thresholds in the game's words.</summary>
[Authored]
public sealed class PiggyBankTutorialViewExtension : Component, IPiggyBankTutorialViewExtension
{
    private UILabel descriptionLabel = null!;

    private UILabel multiplierLabel = null!;

    public void Initialize(int multiplier, int minCoins, int maxCoins)
    {
        // The thresholds are already strings from L.FormatNumber when string.Format sees them, so
        // the invariant culture affects only the multiplier. A translation must keep to the
        // placeholders {0} to {2}, as a higher index makes string.Format throw.
        descriptionLabel.text = string.Format(
            CultureInfo.InvariantCulture,
            L.Get(
                "Beat regular levels to get extra coins. The coins you earn are multiplied by {0}! Get between {1} and {2} coins to be able to purchase Barnaby's Strongbox at a good price."
            ),
            multiplier,
            L.FormatNumber(minCoins),
            L.FormatNumber(maxCoins)
        );
        multiplierLabel.text = string.Format(CultureInfo.InvariantCulture, "x{0}", multiplier);
    }

    public IEnumerator Animate()
    {
        // There is nothing to animate here, so the routine ends after one frame.
        yield return null;
    }
}
