using System.Globalization;
using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using Moravel;

namespace CorvaneModules.Tournaments;

/// <summary>What every tournament's button down the garden's left edge shows alike: the qualifying goal's bar until
/// the player is in, then the player's rank.</summary>
[Authored]
public class TournamentMapButtonBase : ButtonAreaButton
{
    /// <summary>Shown before the player has qualified: the qualifying goal's bar.</summary>
    public SceneObject notQualifiedPivot = null!;

    public AnimatedProgressBar bar = null!;

    /// <summary>Shown once the player has qualified: the rank.</summary>
    public SceneObject qualifiedPivot = null!;

    public UILabel rankLabel = null!;

    /// <param name="goal">Progress and amount while qualifying; none once the player is in.</param>
    /// <param name="rank">The rank last shown, 0 before any.</param>
    public void ShowProgress((int Progress, int Amount)? goal, int rank)
    {
        notQualifiedPivot.SetActive(goal is not null);
        qualifiedPivot.SetActive(goal is null);
        if (goal is { } shown)
            bar.SetValue(Math.Min(shown.Progress, shown.Amount), Math.Max(1, shown.Amount));
        else
            rankLabel.text = RankText(rank);
    }

    public static string RankText(int rank) => rank > 0 ? "#" + rank.ToString(CultureInfo.InvariantCulture) : "#?";
}
