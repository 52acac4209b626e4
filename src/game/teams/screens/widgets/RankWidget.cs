/*
 * Writes one text into all rank labels and switches four badge pivots by number. Text and badge
 * are set apart, so RankLabels can send "--" together with the true rank.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IRankWidget"/>
[Authored]
public sealed class RankWidget : Component, IRankWidget
{
    public List<UILabel> rankLabels = [];

    public SceneObject goldBadgePivot = null!;

    public SceneObject silverBadgePivot = null!;

    public SceneObject bronzeBadgePivot = null!;

    public SceneObject noBadgePivot = null!;

    public void SetRankLabel(string text)
    {
        foreach (var label in rankLabels)
            label.text = text;
    }

    /// <summary>A rank of 0 or below shows none of the four.</summary>
    public void ShowCorrectBadgeForRank(int rank)
    {
        // The four tests exclude each other: rank 2 turns on silver alone, rank 4 the pivot
        // without a badge.
        goldBadgePivot.SetActive(rank == 1);
        silverBadgePivot.SetActive(rank == 2);
        bronzeBadgePivot.SetActive(rank == 3);
        noBadgePivot.SetActive(rank > 3);
    }
}
