using CorvaneModules.GameCore.Inventory;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.CommonRewardFlows;

/// <summary>Decides what giving a reward and animating it mean.</summary>
public interface IRewardTypeResolver
{
    event Action RewardsGiven;
    void Initialize();
    void GiveRewards();
    IEnumerator AnimateRewards();
    void Exit();
}

/// <summary>
/// Adds the rewards to the inventory and flies them from a reward grid into their counters. The counters are held
/// back from <see cref="Initialize"/> until the fly-in shows the items arriving.
/// </summary>
public sealed class VisualInventoryResolver(
    IViewFactory viewFactory,
    IVisualInventory visualInventory,
    IInventoryManager inventoryManager,
    List<ItemAmount> inventoryRewards,
    string analyticsTag
) : IRewardTypeResolver
{
    private IInventoryItemAnimator? animator;

    public event Action RewardsGiven = () => { };

    public void Initialize() => animator = visualInventory.CreateAnimator((_, amount) => amount > 0);

    public void GiveRewards()
    {
        foreach (var reward in inventoryRewards)
            inventoryManager.Add(reward.ItemId, reward.Amount, analyticsTag);
        RewardsGiven();
    }

    public IEnumerator AnimateRewards()
    {
        var gridView = viewFactory.CreateRewardGridView();
        gridView.Initialize(inventoryManager, inventoryRewards);
        gridView.SolveItemsShown(inventoryRewards);
        yield return gridView.AnimateRewardsIn();
        if (animator is not null)
            yield return animator.Animate(gridView.GetItemPosition, reportStartAnimation: true);
        yield return gridView.AnimateRewardsOut();
        yield return gridView.Close();
    }

    public void Exit()
    {
        animator?.Dispose();
        animator = null;
    }
}

/// <summary>A reward that exists only as a picture: nothing goes into the inventory.</summary>
public sealed class SimpleTextureResolver(Texture texture) : IRewardTypeResolver
{
    public Texture Texture => texture;

    public event Action RewardsGiven = () => { };

    public void Initialize() { }

    public void GiveRewards() => RewardsGiven();

    public IEnumerator AnimateRewards()
    {
        yield break;
    }

    public void Exit() { }
}

/// <summary>Shows one reward behind a gift.</summary>
public interface IRewardController
{
    IEnumerator GiveAndAnimate(IRewardTypeResolver resolver, IVisualGift visualGift, IRewardFlow? rewardFlow);

    /// <summary>True when a change of the full screen released the view before the reward had played its way out.</summary>
    bool Released { get; }
}

/// <summary>
/// Runs one reward at a time: the gift comes into view, a tap (or nothing, as the gift decides) gives the rewards on a
/// fiber of its own, the gift opens and goes, the items fly, and the view closes. The rewards are given once, even if
/// the caller's fiber ends first.
/// </summary>
public sealed class RewardController(IViewFactory viewFactory) : IRewardController
{
    private IRewardView? view;
    private bool hasClicked;

    public bool IsViewClosing => view is null || view.IsClosing || view.IsReleased;

    public bool Released { get; private set; }

    public IEnumerator GiveAndAnimate(IRewardTypeResolver resolver, IVisualGift visualGift, IRewardFlow? rewardFlow)
    {
        (hasClicked, Released) = (false, false);
        var shown = viewFactory.CreateRewardView();
        view = shown;
        shown.HideTapToContinue();
        yield return shown.Initialize();
        yield return shown.SetupVisualGift(visualGift);
        yield return visualGift.Appear();
        if (visualGift.UseTapToContinue)
        {
            yield return shown.ShowTapToContinue();
            shown.Clicked += () =>
            {
                shown.HideTapToContinue();
                RewardClicked(resolver, visualGift, rewardFlow, shown);
            };
        }
        else
        {
            yield return shown.RewardsWithoutTap();
            RewardClicked(resolver, visualGift, rewardFlow, shown);
        }
        // A change of the full screen releases the view without its close: before the tap, nothing is given; after it,
        // the rewards given finish without the flight, which would show over the new screen.
        while (!IsViewClosing)
            yield return null;
        Released = !shown.IsClosing;
    }

    private void RewardClicked(
        IRewardTypeResolver resolver,
        IVisualGift visualGift,
        IRewardFlow? rewardFlow,
        IRewardView shown
    )
    {
        if (hasClicked)
            return;
        hasClicked = true;
        _ = new Fiber(ResolveRewards(resolver, visualGift, rewardFlow, shown));
    }

    private static IEnumerator ResolveRewards(
        IRewardTypeResolver resolver,
        IVisualGift visualGift,
        IRewardFlow? rewardFlow,
        IRewardView shown
    )
    {
        resolver.Initialize();
        resolver.GiveRewards();
        yield return visualGift.Animate();
        yield return visualGift.Disappear();
        // Released meanwhile: the items, given, fly nowhere; the resolver's exit lets the counters catch up with them.
        if (!shown.IsReleased)
            yield return rewardFlow is not null ? rewardFlow.Run() : resolver.AnimateRewards();
        resolver.Exit();
        if (!shown.IsReleased)
            yield return shown.Close();
    }
}

public interface IRewardControllerFactory
{
    IRewardController CreateRewardController();
}

/// <summary>A new controller for each reward that is shown.</summary>
public sealed class RewardControllerFactory(IViewFactory viewFactory) : IRewardControllerFactory
{
    public IRewardController CreateRewardController() => new RewardController(viewFactory);
}

public interface IRewardTypeResolverFactory
{
    IRewardTypeResolver CreateVisualInventoryResolver(List<ItemAmount> rewards, string analyticsTag);
    IRewardTypeResolver CreateSimpleTextureResolver(Texture texture);
}

public sealed class RewardTypeResolverFactory(
    IViewFactory viewFactory,
    IVisualInventory visualInventory,
    IInventoryManager inventoryManager
) : IRewardTypeResolverFactory
{
    public IRewardTypeResolver CreateVisualInventoryResolver(List<ItemAmount> rewards, string analyticsTag) =>
        new VisualInventoryResolver(viewFactory, visualInventory, inventoryManager, rewards, analyticsTag);

    public IRewardTypeResolver CreateSimpleTextureResolver(Texture texture) => new SimpleTextureResolver(texture);
}
