using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The league's button on the level start view: the tier's badge with the piece that the level collects.</summary>
[Authored]
public sealed class CollectionLeagueLevelStartBadge : ButtonAreaButton
{
    private UISprite badge = null!;

    private UISprite? objectiveIcon = null;

    public void Show(int tier, CollectionLeagueMetaData? metaData)
    {
        TournamentSpriteUtility.ConfigureTierBadge(badge, tier);
        if (objectiveIcon is not null && metaData is not null)
            TournamentSpriteUtility.ConfigureObjectiveSprite(objectiveIcon, metaData);
    }
}
