using CorvaneModules.BriskUi;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>The streak on the level start view.</summary>
public sealed class HotStreakProgressDisplay : ExtensibleVisual<HotStreakProgressDisplay.IExtension>
{
    /// <summary>The game's look of it.</summary>
    public interface IExtension
    {
        void Initialize(IHotStreakProgression progression, IInventoryManager inventory);
    }

    public void Initialize(IHotStreakProgression progression, IInventoryManager inventory) =>
        Extension?.Initialize(progression, inventory);
}
