using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.MainLevels;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.BeginnersLuck;

/// <summary>Shows a tier's chest and the items it gave, and ends the instance when it is over.</summary>
public interface IBeginnersLuckRewardFlow
{
    IEnumerator ShowView(int currentTier);
}

/// <summary>The chest that the player taps to open.</summary>
public interface IBeginnersLuckRewardView : IUIView
{
    event Action ClaimClicked;

    void Initialize(int rewardIndex);

    IEnumerator AnimateOpen(int rewardIndex);
}

/// <summary>
/// The chest waits for a tap, opens, and the generic reward flow flies the items, which are in the inventory already,
/// into their counters. The last chest, the last main level or the end of time ends the instance.
/// </summary>
public sealed class BeginnersLuckRewardFlow(
    IViewPresenter viewPresenter,
    IBeginnersLuckActivation activation,
    IBeginnersLuckProgression progression,
    IBeginnersLuckViewFactory viewFactory,
    IMainLevelsManager mainLevelsManager,
    IInventoryItemTransaction inventoryItemTransaction,
    IRewardFlowFactory rewardFlowFactory
) : IBeginnersLuckRewardFlow
{
    private bool claimClicked;

    public IEnumerator ShowView(int currentTier)
    {
        var view = viewFactory.CreateRewardView(currentTier);
        if (view is not null)
        {
            claimClicked = false;
            view.ClaimClicked += () => claimClicked = true;
            viewPresenter.ShowViewInstance(view);
            while (!claimClicked)
                yield return null;
            yield return view.AnimateOpen(currentTier);
        }
        yield return rewardFlowFactory
            .CreateRewardFlow(new DefaultRewardData { Transaction = inventoryItemTransaction })
            .Run();
        if (
            progression.HasReachedEnd()
            || mainLevelsManager.AllLevelsCompleted()
            || activation.ShouldDeactivateFeature()
        )
            activation.DeactivateFeature();
        view?.Close(0);
    }
}

/// <inheritdoc cref="IBeginnersLuckRewardView"/>
public sealed class BeginnersLuckRewardView
    : ExtensibleView<BeginnersLuckRewardView.IExtension>,
        IBeginnersLuckRewardView
{
    /// <summary>The game's chest.</summary>
    public interface IExtension
    {
        void Initialize(int rewardIndex);

        IEnumerator AnimateOpen(int rewardIndex);
    }

    public event Action ClaimClicked = () => { };

    public void Initialize(int rewardIndex) => Extension?.Initialize(rewardIndex);

    public IEnumerator AnimateOpen(int rewardIndex)
    {
        if (Extension is { } extension)
            yield return extension.AnimateOpen(rewardIndex);
    }

    public void Claim(UIEvent e) => ClaimClicked();
}

/// <summary>The reward view's chest: ready and shaking, then opening and staying open.</summary>
public sealed class BeginnersLuckRewardViewExtension : Component, BeginnersLuckRewardView.IExtension
{
    [Authored, Required]
    private Instantiator chestInstantiator = null!;

    private BeginnersLuckChest? chest;

    public void Initialize(int rewardIndex)
    {
        if (chestInstantiator.GetInstance() is null)
            chestInstantiator.CreateInstance();
        chest = chestInstantiator.GetInstance<BeginnersLuckChest>();
        chest?.SetChestState(rewardIndex, ChestState.Ready, true);
    }

    public IEnumerator AnimateOpen(int rewardIndex)
    {
        if (chest is null)
            yield break;
        yield return FiberHelper.Wait(chest.SetChestState(rewardIndex, ChestState.Open, false));
        chest.SetChestState(rewardIndex, ChestState.Still_Open, true);
    }
}
