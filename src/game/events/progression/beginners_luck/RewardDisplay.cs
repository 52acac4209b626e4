/*
 * Shows a tier's progress as a bar and as text, both set together by SetFill, and hands its reward
 * grid to callers.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;

namespace CorvaneModules.BeginnersLuck;

/// <summary>A tier's rewards with the medals collected in it.</summary>
[Authored]
public sealed class RewardDisplay : Component
{
    private RewardGrid rewardGrid = null!;

    private UIFillModifier progressFill = null!;

    private UILabel amountLabel = null!;

    public RewardGrid RewardGrid => rewardGrid;

    public void SetFill(int progressInTier, int medalsInTier)
    {
        // The cast keeps the fraction: 3 of 4 gives 0.75, not 0. A tier without medals shows an
        // empty bar instead of dividing by zero.
        progressFill.FillAmount = medalsInTier > 0 ? (float)progressInTier / medalsInTier : 0;
        amountLabel.text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0}/{1}",
            progressInTier,
            medalsInTier
        );
    }
}
