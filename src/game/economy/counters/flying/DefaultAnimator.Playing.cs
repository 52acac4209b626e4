using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.Inventory;

public sealed partial class DefaultAnimator
{
    private const float IconSize = 80;
    private const float DistanceInFront = 20;

    // A counter that never settles, as one that bobs, still gets its items after this long.
    private const float LongestWaitForCounter = 0.6f;

    private IEnumerator Play(InventoryItemAnimation animation, Func<InventoryItem, Vector3> startPointFunction)
    {
        // Unlimited time flies to the counter of its base item, and leaves the number alone.
        var counterItem = unlimitedItems.GetCorrespondingNonUnlimitedItem(animation.Item);
        if (unlimitedItems.IsUnlimitedType(animation.Item))
            animation = animation with { Start = animation.End };

        var blocksInput = disableInput;
        if (blocksInput)
            UICamera.DisableInput();
        yield return new Fiber.OnExit(() =>
        {
            if (blocksInput)
                UICamera.EnableInput();
            animation.AmountChanged(animation.End);
            visualInventory.SettleVisualAmount(animation.Item);
        });

        visualInventory.TriggerAnimationStarted(counterItem, animation.Start, animation.End);
        if (visualInventory.RewardAreaModel.GetTargetPosition(counterItem) is not { } target)
            yield break;

        if (animation.Impact is { } impact)
        {
            yield return impact.Animate(0, null, () => animation.AmountChanged(animation.End), null);
            animation.AmountChanged(animation.End);
        }
        else
            yield return Fly(animation, startPointFunction(animation.Item), target);
        visualInventory.TriggerAnimationEnded(counterItem, animation.Start, animation.End);
    }

    /// <summary>
    /// A counter can be on its way back into place as a flight starts, as a wallet that stepped aside for a popup above
    /// its view and slides back as the popup closes: the items fly to where it comes to rest, not to where it was.
    /// </summary>
    private static IEnumerator WaitUntilAtRest(InventoryCollectTarget target)
    {
        var last = target.Transform.Position;
        for (var waited = 0f; waited < LongestWaitForCounter; waited += Time.Delta)
        {
            yield return null;
            if (!target.IsAlive() || target.Transform.Position == last)
                yield break;
            last = target.Transform.Position;
        }
    }

    private IEnumerator Fly(InventoryItemAnimation animation, Vector3 from, InventoryCollectTarget target)
    {
        var (item, start, end, amountChanged, _) = animation;
        var layer = target.SceneObject.Layer;
        var flyer =
            customAnimator
            ?? (inventory.GetMetaData(item) is { } look ? new FlyingItemsAnimator(look, IconSize, layer) : null);
        if (flyer == null)
            yield break;

        yield return WaitUntilAtRest(target);
        var to = target.Transform.Position;
        if (end < start != reverseAnimation)
            (from, to) = (to, from);
        var depth = Math.Min(from.Z, to.Z) - DistanceInFront;
        var visibleItems = unlimitedItems.IsUnlimitedType(item) ? 1 : Math.Abs(end - start);

        Action<Transform> created = sprite => ItemCreated(sprite),
            destroyed = sprite => ItemDestroyed(sprite);
        flyer.ItemCreated += created;
        flyer.ItemDestroyed += destroyed;
        var flight = new Fiber(
            flyer.AnimateFlyingItems(item, layer, from.WithZ(depth), to.WithZ(depth), visibleItems),
            FiberBucket.Manual
        );
        yield return new Fiber.OnExit(() =>
        {
            flight.Terminate();
            flyer.ItemCreated -= created;
            flyer.ItemDestroyed -= destroyed;
        });

        while (flight.Step())
        {
            var between = start + (double)(end - start) * Maths.Clamp01(flyer.Progress);
            amountChanged((int)Math.Round(between + amountChangeThreshold - 0.5));
            yield return null;
        }
    }
}
