using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The league's button down the garden's left edge; the time left on the plate below keeps itself, and the
/// game's extension shows the rest.</summary>
public sealed class OneLifeLeagueMapButton : ButtonAreaButton, IExtensibleVisual
{
    /// <summary>The game's look of the button.</summary>
    public interface IExtension
    {
        /// <param name="goal">Progress and amount while qualifying; none once the player is in.</param>
        /// <param name="rank">The rank of the committed run, else of the pending run, last shown; 0 before any.</param>
        void UpdateVisuals(int tier, (int Progress, int Amount)? goal, int rank);
    }

    /// <inheritdoc cref="IExtension.UpdateVisuals"/>
    public void UpdateVisuals(int tier, (int Progress, int Amount)? goal, int rank) =>
        Get<IExtension>()?.UpdateVisuals(tier, goal, rank);
}
