/*
 * Wires up one help's play flow context by hand, so that the request reaches the victory sequence
 * through constructors and not through shared state. The sequence factory takes its rewards from
 * the request, while the context takes its title from the level proxy.
 */
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LevelHelps.Assets;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.LevelHelps;

/// <summary>Makes the play flow context of one help, with a victory sequence that only that help can reach.</summary>
public interface IPlayFlowContextFactory
{
    ILevelHelpsPlayFlowContext CreatePlayFlowContext(LevelHelpRequestInfo levelHelpRequestInfo, ILevelProxy levelProxy);
}

/// <inheritdoc/>
public sealed class PlayFlowContextFactory(
    IAssetModelFactory assetModelFactory,
    IUIController uiController,
    IVisualInventory visualInventory,
    IInventoryManager inventoryManager
) : IPlayFlowContextFactory
{
    /// <summary>
    /// Makes a new context and sequence factory on each call, so the rewards paid are those of the
    /// request passed here.
    /// </summary>
    public ILevelHelpsPlayFlowContext CreatePlayFlowContext(
        LevelHelpRequestInfo levelHelpRequestInfo,
        ILevelProxy levelProxy
    ) =>
        new LevelHelpsPlayFlowContext(
            levelProxy,
            new LevelHelpLevelCompletedSequenceFactory(
                assetModelFactory,
                uiController,
                visualInventory,
                inventoryManager,
                levelHelpRequestInfo
            ),
            assetModelFactory
        );
}
