using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The league's button down the garden's left edge: the tier's badge with the piece to collect, the
/// qualifying bar until the player is in, then the rank; the time left on the plate below keeps itself.</summary>
public sealed class CollectionLeagueMapButton : TournamentMapButtonBase
{
    [Authored, Required]
    private UISprite badge = null!;

    [Authored]
    private UISprite? objectiveIcon = null;

    /// <inheritdoc cref="TournamentMapButtonBase.ShowProgress"/>
    public void Show(int tier, CollectionLeagueMetaData? metaData, (int Progress, int Amount)? goal, int rank)
    {
        TournamentSpriteUtility.ConfigureTierBadge(badge, tier);
        if (objectiveIcon is not null && metaData is not null)
            TournamentSpriteUtility.ConfigureObjectiveSprite(objectiveIcon, metaData);
        ShowProgress(goal, rank);
    }
}
