using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;
using CorvaneModules.PlayLevel.Consequences;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>The warning that giving up loses the tier's bonuses.</summary>
public interface IHotStreakConsequenceDisplay : IQuitConsequencesDisplay
{
    void Initialize(IInventoryManager inventory, IHotStreakProgression progression);
}

/// <inheritdoc cref="IHotStreakConsequenceDisplay"/>
[Authored]
public sealed class HotStreakConsequenceDisplay
    : ExtensibleVisual<IHotStreakConsequenceDisplayExtension>,
        IHotStreakConsequenceDisplay
{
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
