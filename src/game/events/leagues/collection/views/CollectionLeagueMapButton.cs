using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The league's button down the garden's left edge; the time left on the plate below keeps itself, and the
/// game's extension shows the rest.</summary>
public sealed class CollectionLeagueMapButton : ButtonAreaButton, IExtensibleVisual
{
    /// <summary>The game's look of the button.</summary>
    public interface IExtension
    {
        /// <param name="goal">Progress and amount while qualifying; none once the player is in.</param>
        /// <param name="rank">The rank last shown, 0 before any.</param>
        void UpdateVisuals(int tier, CollectionLeagueMetaData? metaData, (int Progress, int Amount)? goal, int rank);
    }

    /// <inheritdoc cref="IExtension.UpdateVisuals"/>
    public void UpdateVisuals(
        int tier,
        CollectionLeagueMetaData? metaData,
        (int Progress, int Amount)? goal,
        int rank
    ) => Get<IExtension>()?.UpdateVisuals(tier, metaData, goal, rank);
}

/// <summary>The tier's badge with the piece to collect, the qualifying bar until the player is in, then the rank.</summary>
public sealed class CollectionLeagueMapButtonExtension
    : LeagueMapButtonExtensionBase,
        CollectionLeagueMapButton.IExtension
{
    [Authored]
    private UISprite? objectiveIcon = null;

    public void UpdateVisuals(int tier, CollectionLeagueMetaData? metaData, (int Progress, int Amount)? goal, int rank)
    {
        if (objectiveIcon is not null && metaData is not null)
            TournamentSpriteUtility.ConfigureObjectiveSprite(objectiveIcon, metaData);
        ShowTierAndProgress(tier, goal, rank);
    }
}
