using CorvaneModules.GameCore.Inventory;

namespace Moravel.Story;

/// <summary>Stars that leave the star counter one after another and curve down into the bought task.</summary>
public sealed class TaskStarFlyingItemAnimator : Component, IFlyingItemsAnimator
{
    [Authored, Required]
    private TaskFlyingStar flyingStarTemplate = null!;

    [Authored]
    private float delayBetweenStars = 0.1f;

    public event Action<Transform> ItemCreated = delegate { };
    public event Action<Transform> ItemDestroyed = delegate { };

    public float Progress { get; private set; }
    public List<float> ItemProgress { get; private set; } = [];

    public IEnumerator AnimateFlyingItems(
        InventoryItem inventoryItem,
        int layer,
        Vector3 sourcePos,
        Vector3 destPos,
        int visibleItems
    )
    {
        ItemProgress = [.. new float[Math.Max(0, visibleItems)]];
        List<IEnumerator> flights = [];
        for (var i = 0; i < visibleItems; i++)
        {
            var star = Template.Copy(flyingStarTemplate);
            star.SceneObject.SetLayerRecursively(layer);
            var progress = (i + 1f) / visibleItems;
            flights.Add(
                star.Animate(
                    sourcePos,
                    destPos,
                    delayBetweenStars * i,
                    Transform.Position.Z - 10,
                    () =>
                    {
                        Progress = progress;
                        for (var k = 0; k < ItemProgress.Count; k++)
                            ItemProgress[k] = progress;
                    },
                    () => star.SceneObject.Destroy()
                )
            );
        }
        yield return FiberHelper.RunParallel(flights);
    }

    public void InterruptAnimation() { }
}
