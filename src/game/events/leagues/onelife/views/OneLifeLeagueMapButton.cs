using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The league's button down the garden's left edge: the tier's badge, the qualifying bar until the player is
/// in, then the rank; the time left on the plate below keeps itself.</summary>
public sealed class OneLifeLeagueMapButton : TournamentMapButtonBase
{
    [Authored, Required]
    private UISprite badge = null!;

    /// <inheritdoc cref="TournamentMapButtonBase.ShowProgress"/>
    public void Show(int tier, (int Progress, int Amount)? goal, int rank)
    {
        TournamentSpriteUtility.ConfigureTierBadge(badge, tier);
        ShowProgress(goal, rank);
    }
}
