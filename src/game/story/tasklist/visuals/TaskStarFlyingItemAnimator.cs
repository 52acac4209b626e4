/*
 * Makes one copy of the template star per visible item and flies the copies in parallel, each
 * starting a little after the one before. Progress is reported as each star starts, and each copy
 * is destroyed by its own exit action.
 */
using CorvaneModules.GameCore.Inventory;

namespace Moravel.Story;

/// <summary>Stars that leave the star counter one after another and curve down into the bought task.</summary>
[Authored]
public sealed class TaskStarFlyingItemAnimator : FlyingItemsAnimatorComponent
{
    private TaskFlyingStar flyingStarTemplate = null!;

    /// <summary>
    /// Multiplied by the star's index: at 0.1 the first star leaves at once and the third after
    /// 0.2.
    /// </summary>
    private float delayBetweenStars = 0.1f;

    public override IEnumerator AnimateFlyingItems(
        InventoryItem inventoryItem,
        int layer,
        Vector3 sourcePos,
        Vector3 destPos,
        int visibleItems
    )
    {
        BeginFlights(visibleItems);
        List<IEnumerator> flights = [];
        for (var i = 0; i < visibleItems; i++)
        {
            var star = Template.Copy(flyingStarTemplate);
            star.SceneObject.SetLayerRecursively(layer);
            // Declared inside the loop so that each callback keeps its own value: 4 stars report
            // 0.25, 0.5, 0.75 and 1. The 1f avoids integer division.
            var progress = (i + 1f) / visibleItems;
            flights.Add(
                star.Animate(
                    sourcePos,
                    destPos,
                    delayBetweenStars * i,
                    Transform.Position.Z - 10,
                    () => SetProgress(progress),
                    () => star.SceneObject.Destroy()
                )
            );
        }
        yield return FiberHelper.RunParallel(flights);
    }
}
