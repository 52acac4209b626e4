using CorvaneModules.BriskUi;

namespace CorvaneModules.BeginnersLuck;

/// <summary>The reward view's chest: ready and shaking, then opening and staying open.</summary>
/// <remarks>
/// The hint to tap goes as the chest opens: the items then fly out over an open chest, and a hint that still asked
/// to open it would read as if the first tap had been missed.
/// </remarks>
[Authored]
public sealed class BeginnersLuckRewardViewExtension : Component, BeginnersLuckRewardView.IExtension
{
    private Instantiator chestInstantiator = null!;

    private SceneObject hint = null!;

    [NotAuthored]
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
        hint.SetActive(false);
        if (chest is null)
            yield break;
        yield return FiberHelper.Wait(chest.SetChestState(rewardIndex, ChestState.Open, false));
        chest.SetChestState(rewardIndex, ChestState.Still_Open, true);
    }
}
