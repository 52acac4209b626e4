using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The final standings, where the player finished, and below them the rank's reward to claim, a Continue for
/// a rank without one, or the failure button when the standings could not be had; the game's extension shows the
/// buttons.</summary>
[Authored]
public sealed class CollectionLeagueEndView
    : LeagueEndView<
        CollectionLeagueGroupGoalDisplay,
        CollectionLeagueLeaderboardDisplay,
        CollectionLeagueEndView.IExtension
    >
{
    public interface IExtension : ILeagueEndViewExtension;

    /// <summary>Says where the player finished, above the rows.</summary>
    private UILabel? finalRankLabel = null;

    /// <summary>The rows' and the status's panels, which stand below the group goals' band.</summary>
    private UIElement[] belowGoals = [];

    /// <summary>How tall the group goals' band is, with its gap to the rows.</summary>
    private float goalsBand = 0;

    [NotAuthored]
    private bool goalsBandClosed;

    public void SetFinalRank(int rank) =>
        finalRankLabel?.text = string.Format(
            System.Globalization.CultureInfo.CurrentCulture,
            L.Get("You finished #{0}"),
            rank
        );

    /// <summary>With no group goals to show, the rows move up into their band instead of leaving it empty.</summary>
    public void CloseGoalsBand()
    {
        if (goalsBandClosed || goalsBand <= 0)
            return;
        goalsBandClosed = true;
        foreach (var panel in belowGoals)
        {
            var size = panel.Size;
            panel.LocalPosition += new Vector2(0, goalsBand / 2);
            panel.SetSizeAndDoLayout(new Vector2(size.X, size.Y + goalsBand));
        }
    }
}
