using CorvaneModules.BriskUi;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>Tells how the streak works, with every tier's boosters; the game's extension lays them out.</summary>
public sealed class HotStreakInfoView : ExtensibleView<HotStreakInfoView.IExtension>
{
    /// <summary>The game's layout of the tiers.</summary>
    public interface IExtension
    {
        void LayoutRewards(IHotStreakProgression progression, IInventoryManager inventory);
    }

    public void Initialize(IHotStreakProgression progression, IInventoryManager inventory) =>
        Extension?.LayoutRewards(progression, inventory);

    public void Dismiss(UIEvent e) => Close(0);
}

/// <summary>The game's look of the warning.</summary>
public interface IHotStreakConsequenceDisplayExtension
{
    void Initialize(IHotStreakProgression progression);

    IEnumerator Show();

    IEnumerator AnimateLoss();

    IEnumerator Hide();
}
