using CorvaneModules.BriskUi;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>Tells how the event works, with its rewards; the game's extension lays them out.</summary>
public sealed class LevelRushInfoView : ExtensibleView<LevelRushInfoView.IExtension>
{
    /// <summary>The game's layout of the rewards.</summary>
    public interface IExtension
    {
        void LayoutRewards(ILevelRushProgression progression, IInventoryManager inventoryManager);
    }

    public void Initialize(ILevelRushProgression progression, IInventoryManager inventoryManager) =>
        Extension?.LayoutRewards(progression, inventoryManager);

    public void Dismiss(UIEvent e) => Close(0);
}
