/*
 * Draws the map button's face from the figures it is given, keeping no state of its own between
 * calls.
 */
using System.Globalization;
using CorvaneModules.BriskUi;

namespace CorvaneModules.BeginnersLuck;

/// <summary>A fill and a count of the tier's medals, with a picture for each tier's chest.</summary>
[Authored]
public sealed class BeginnersLuckMapButtonExtension : Component, BeginnersLuckMapButton.IExtension
{
    private UIFillModifier fillModifier = null!;

    private UILabel amountLabel = null!;

    private List<UISprite> tierSprites = [];

    public void ShowChest(int tier)
    {
        // A tier outside the list, such as 3 with three sprites, matches no index and hides them
        // all.
        for (var i = 0; i < tierSprites.Count; i++)
            tierSprites[i].SceneObject.SetActive(i == tier);
    }

    public void SetProgress(int progressInCurrentTier, int medalsRequiredInCurrentTier)
    {
        // The cast keeps the fraction: 2 of 5 gives 0.4, where integer division would give 0.
        fillModifier.FillAmount =
            medalsRequiredInCurrentTier > 0 ? (float)progressInCurrentTier / medalsRequiredInCurrentTier : 0;
        amountLabel.text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}",
            progressInCurrentTier,
            medalsRequiredInCurrentTier
        );
    }
}
