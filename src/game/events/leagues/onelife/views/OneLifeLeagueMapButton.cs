using System.Globalization;
using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;
using Moravel;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The league's button down the garden's left edge: the tier's badge, the qualifying bar until the player is
/// in, then the rank; the time left on the plate below keeps itself.</summary>
public sealed class OneLifeLeagueMapButton : ButtonAreaButton
{
    [Authored, Required]
    private UISprite badge = null!;

    [Authored, Required]
    private SceneObject qualifying = null!;

    [Authored, Required]
    private AnimatedProgressBar bar = null!;

    [Authored, Required]
    private SceneObject ranked = null!;

    [Authored, Required]
    private UILabel rankLabel = null!;

    /// <param name="goal">Progress and amount while qualifying; none once qualified.</param>
    /// <param name="rank">The rank last shown, 0 before any.</param>
    public void Show(int tier, (int Progress, int Amount)? goal, int rank)
    {
        TournamentSpriteUtility.ConfigureTierBadge(badge, tier);
        qualifying.SetActive(goal is not null);
        ranked.SetActive(goal is null);
        if (goal is { } shown)
            bar.SetValue(Math.Min(shown.Progress, shown.Amount), Math.Max(1, shown.Amount));
        else
            rankLabel.text = rank > 0 ? "#" + rank.ToString(CultureInfo.InvariantCulture) : "#?";
    }
}
