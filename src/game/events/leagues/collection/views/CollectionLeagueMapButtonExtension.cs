using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The tier's badge with the piece to collect, the qualifying bar until the player is in, then the rank.</summary>
[Authored]
public sealed class CollectionLeagueMapButtonExtension
    : LeagueMapButtonExtensionBase,
        CollectionLeagueMapButton.IExtension
{
    private UISprite? objectiveIcon = null;

    public void UpdateVisuals(int tier, CollectionLeagueMetaData? metaData, (int Progress, int Amount)? goal, int rank)
    {
        if (objectiveIcon is not null && metaData is not null)
            TournamentSpriteUtility.ConfigureObjectiveSprite(objectiveIcon, metaData);
        ShowTierAndProgress(tier, goal, rank);
    }
}
