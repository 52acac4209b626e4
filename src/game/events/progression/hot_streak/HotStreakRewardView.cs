using CorvaneModules.BriskUi;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>After a win that raised the streak: the character gains its scoop, and the next level's boosters are named.</summary>
public sealed class HotStreakRewardView : ExtensibleView<HotStreakRewardView.IExtension>
{
    private readonly Fiber fiber = new();

    /// <summary>The game's look of the progress.</summary>
    public interface IExtension
    {
        void Initialize(int newTierIndex, IInventoryManager inventory, List<ItemAmount> items);

        IEnumerator AnimateProgress();
    }

    public void Initialize(int newTierIndex, IInventoryManager inventory, List<ItemAmount> items)
    {
        if (Extension is not { } extension)
            return;
        extension.Initialize(newTierIndex, inventory, items);
        fiber.Start(extension.AnimateProgress());
    }

    public void DismissClicked(UIEvent e) => Close(0);

    protected override void OnDestroy() => fiber.Terminate();
}
