using CorvaneModules.GameCore.UI;

namespace CorvaneModules.GameCore.Inventory;

public interface IRewardAreaModel
{
    InventoryCollectTarget? GetTargetPosition(InventoryItem item);
    void RegisterTarget(InventoryCollectTarget target);
    void UnregisterTarget(InventoryCollectTarget target);
}

/// <summary>Knows where each item's counter is; that of the view opened last wins.</summary>
public sealed class RewardAreaModel : IRewardAreaModel
{
    private readonly List<InventoryCollectTarget> targets = [];

    public InventoryCollectTarget? GetTargetPosition(InventoryItem item)
    {
        // A button can be taken out of a view that stays open.
        targets.RemoveAll(target => !target.IsAlive());
        return targets.FindLast(target => target.TypeToCollect == item);
    }

    public void RegisterTarget(InventoryCollectTarget target)
    {
        if (!targets.Contains(target))
            targets.Add(target);
    }

    public void UnregisterTarget(InventoryCollectTarget target) => targets.Remove(target);
}

/// <summary>Keeps the targets of the open views registered.</summary>
public sealed class RewardAreaController
{
    public RewardAreaController(IUIController uiController, IRewardAreaModel model)
    {
        uiController.ViewCreated += view =>
        {
            foreach (var target in view.SceneObject.GetAllInChildren<InventoryCollectTarget>())
                model.RegisterTarget(target);
        };
        uiController.ViewDestroyed += view =>
        {
            foreach (var target in view.SceneObject.GetAllInChildren<InventoryCollectTarget>(includeInactive: true))
                model.UnregisterTarget(target);
        };
    }
}
