using CorvaneModules.GameCore.AftermathForRureze;
using CorvaneModules.GameCore.Inventory;

namespace Moravel.Aftermath;

/// <summary>Makes one coin aftermath executor for each won level.</summary>
public sealed class CoinsAftermathFactory(
    ICoinAftermathRules rules,
    IVisualInventory visualInventory,
    IFlyingItemsAnimator? flyingItemsAnimator = null
) : IAftermathExecutorFactory
{
    /// <summary>For goals that count the pieces the aftermath replaces.</summary>
    public event Action<CoinsAftermath> ImplementationCreated = delegate { };

    public IAftermathExecutor Create()
    {
        var executor = new CoinsAftermath(rules, visualInventory, flyingItemsAnimator, new AftermathRewardRunner());
        ImplementationCreated(executor);
        return executor;
    }
}
