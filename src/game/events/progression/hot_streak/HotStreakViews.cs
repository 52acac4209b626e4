using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore;
using CorvaneModules.GameCore.Rewards;
using CorvaneModules.Localization;
using CorvaneModules.PlayLevel.Consequences;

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

/// <summary>The warning that giving up loses the tier's bonuses.</summary>
public interface IHotStreakConsequenceDisplay : IQuitConsequencesDisplay
{
    void Initialize(IInventoryManager inventory, IHotStreakProgression progression);
}

/// <summary>The game's look of the warning.</summary>
public interface IHotStreakConsequenceDisplayExtension
{
    void Initialize(IHotStreakProgression progression);

    IEnumerator Show();

    IEnumerator AnimateLoss();

    IEnumerator Hide();
}

/// <inheritdoc cref="IHotStreakConsequenceDisplay"/>
public sealed class HotStreakConsequenceDisplay
    : ExtensibleVisual<IHotStreakConsequenceDisplayExtension>,
        IHotStreakConsequenceDisplay
{
    [Authored, Required]
    private RewardGrid rewardGrid = null!;

    public UIElement UIElement => Require<UIElement>();

    public void Initialize(IInventoryManager inventory, IHotStreakProgression progression)
    {
        rewardGrid.Initialize(inventory, progression.CurrentTierBonus, true);
        Extension?.Initialize(progression);
    }

    public IEnumerator Show()
    {
        if (Extension is { } extension)
            yield return extension.Show();
    }

    /// <summary>Giving up plays the loss first; a player who keeps playing sees only the panel go.</summary>
    public IEnumerator Hide(bool willKeepPlaying)
    {
        if (Extension is { } extension)
        {
            if (!willKeepPlaying)
                yield return extension.AnimateLoss();
            yield return extension.Hide();
        }
        SceneObject.Destroy();
    }
}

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

/// <summary>Counts the instance's time down, once a second.</summary>
public sealed class HotStreakTimeLabel : Component
{
    [Authored, Required]
    private UILabel timeLeftLabel = null!;

    private readonly Fiber fiber = new();

    public void Initialize(IFeatureActivation activation)
    {
        Refresh(activation);
        fiber.Start(Tick(activation));
    }

    protected override void OnDestroy() => fiber.Terminate();

    private IEnumerator Tick(IFeatureActivation activation)
    {
        while (true)
        {
            yield return FiberHelper.Wait(1);
            Refresh(activation);
        }
    }

    private void Refresh(IFeatureActivation activation) =>
        timeLeftLabel.text = L.FormatSecondsAsColumnSeparated(
            activation.GetSecondsLeft(),
            L.Get("Time's up!"),
            TimeFormatOptions.DetailedDaysFormatting
        );
}

/// <summary>Content that exists only while a hot streak instance runs.</summary>
public sealed class HotStreakActiveInstantiator : FeatureActiveInstantiator
{
    public override Type FeatureHandlerType => typeof(HotStreakFeatureHandler);
}
