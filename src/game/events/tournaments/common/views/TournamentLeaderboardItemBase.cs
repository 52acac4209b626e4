using System.Globalization;
using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>One row of a tournament's or a league's board: the rank, the name and the score in its three labels; the
/// game's extension on the same template does the rest.</summary>
/// <typeparam name="TExtension">The row's own extension.</typeparam>
[Authored]
public abstract class TournamentLeaderboardItemBase<TExtension> : ExtensibleVisual<TExtension>
    where TExtension : class
{
    private UILabel rankLabel = null!,
        nameLabel = null!,
        scoreLabel = null!;

    public UIElement Element => Require<UIElement>();

    /// <summary>What the rank's label shows.</summary>
    public string RankText => rankLabel.text;

    /// <param name="rank">The rank; none for a run that has no place on the board yet.</param>
    /// <param name="name">The name to show, a rival's as the player wrote it.</param>
    protected void ShowLabels(int? rank, string name, int score)
    {
        rankLabel.text = rank?.ToString(CultureInfo.InvariantCulture) ?? "";
        // A rival's name is what a player wrote: its sprites' encodings show as the characters they are.
        nameLabel.ShowLiterally(name);
        scoreLabel.text = score.ToString(CultureInfo.InvariantCulture);
    }
}
