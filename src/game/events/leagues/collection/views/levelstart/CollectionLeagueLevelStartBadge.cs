using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The league's button on the level start view: the tier's badge with the piece that the level collects.</summary>
public sealed class CollectionLeagueLevelStartBadge : ButtonAreaButton
{
    [Authored, Required]
    private UISprite badge = null!;

    [Authored]
    private UISprite? objectiveIcon = null;

    public void Show(int tier, CollectionLeagueMetaData? metaData)
    {
        TournamentSpriteUtility.ConfigureTierBadge(badge, tier);
        if (objectiveIcon is not null && metaData is not null)
            TournamentSpriteUtility.ConfigureObjectiveSprite(objectiveIcon, metaData);
    }
}
