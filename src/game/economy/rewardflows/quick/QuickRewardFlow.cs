using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.EffectPoolModule;
using CorvaneModules.VisualTransactions;

namespace Moravel.QuickRewardFlows;

/// <summary>What a quick reward shows: the granted items, and where they pop up.</summary>
public sealed class QuickRewardData : IRewardData
{
    /// <summary>An item transaction whose items are shown.</summary>
    public IVisualTransaction? Transaction { get; set; }

    public Vector3 WorldPos { get; set; }

    public int Layer { get; set; }
}

/// <summary>
/// A light reward presentation: one small widget per item pops up over the view on top and fades away, the items
/// alternating between two spots beside the point where they were won.
/// </summary>
public sealed class QuickRewardFlow(
    IEffectPool effectPool,
    IUIViewManager viewManager,
    IInventoryDisplayHelper displayHelper,
    QuickRewardData data
) : IRewardFlow
{
    public const string WidgetEffect = "QuickRewardWidget";

    private readonly Vector3 sourceCenterPosition = data.WorldPos;
    private readonly float rewardSpacing = 50;
    private readonly float delayBetweenRewards = 0.3f;

    public IEnumerator Run()
    {
        var items = data.Transaction is IItemTransaction<ItemAmount> transaction ? transaction.GetItems() : [];
        for (var i = 0; i < items.Count; i++)
        {
            var position = sourceCenterPosition;
            if (items.Count > 1)
                position.X += (i % 2 == 0 ? -1 : 1) * rewardSpacing / 2;
            var layer = viewManager.GetTopLayerView()?.SceneObject.Layer ?? data.Layer;
            if (effectPool.SpawnEffect(WidgetEffect, position, layer) is QuickRewardWidget widget)
                widget.Initialize(displayHelper, items[i]);
            yield return FiberHelper.Wait(delayBetweenRewards);
        }
    }

    /// <summary>The widgets play on by themselves.</summary>
    public void OnExit() { }
}

/// <summary>Makes quick reward flows; the record must be a <see cref="QuickRewardData"/>.</summary>
public sealed class QuickRewardFlowFactory(
    IEffectPool effectPool,
    IUIViewManager viewManager,
    IInventoryDisplayHelper displayHelper
) : IRewardFlowFactory
{
    public IRewardFlow CreateRewardFlow(IRewardData rewardData) =>
        rewardData is QuickRewardData data
            ? new QuickRewardFlow(effectPool, viewManager, displayHelper, data)
            : throw new ArgumentException(
                $"A quick reward flow shows a {nameof(QuickRewardData)}, not a {rewardData.GetType().Name}.",
                nameof(rewardData)
            );
}
