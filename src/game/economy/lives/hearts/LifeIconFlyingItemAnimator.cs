/*
 * Flies the given number of hearts from source to destination at the same time. AnimateFlyingItems
 * runs one flight per heart in parallel with an animation that reports progress over the
 * template's flight duration, and it ends when they have all finished.
 */
using CorvaneModules.GameCore.Inventory;

namespace Code.GameUI;

/// <summary>Flies lives as hearts, all together, in place of the usual row of icons.</summary>
[Authored]
public sealed class LifeIconFlyingItemAnimator : FlyingItemsAnimatorComponent
{
    private const float FLYING_ITEM_Z_OFFSET = 30;

    private FlyingLifeIcon flyingLifeIconTemplate = null!;

    private string customTextOnTemplate = "";

    public override IEnumerator AnimateFlyingItems(
        InventoryItem inventoryItem,
        int layer,
        Vector3 sourcePos,
        Vector3 destPos,
        int visibleItems
    )
    {
        BeginFlights(visibleItems);
        // Select is lazy, so the icons are copied when the list below is built; going through it a
        // second time would copy them again.
        var flights = Enumerable.Range(0, visibleItems).Select(_ => Fly(layer, sourcePos, destPos));
        yield return FiberHelper.RunParallel([
            .. flights,
            FiberAnimation.Animate(flyingLifeIconTemplate.FlyDuration, SetProgress),
        ]);
    }

    /// <summary>
    /// Not an iterator: the icon exists as soon as this is called, and the flight's exit callback
    /// destroys it.
    /// </summary>
    private IEnumerator Fly(int layer, Vector3 from, Vector3 to)
    {
        var icon = Template.Copy(flyingLifeIconTemplate);
        icon.SetCustomText(customTextOnTemplate);
        icon.SceneObject.SetLayerRecursively(layer);
        return icon.Animate(
            from,
            to,
            0,
            Transform.Position.Z - FLYING_ITEM_Z_OFFSET,
            null,
            () => icon.SceneObject.Destroy()
        );
    }
}
