using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.GameCore.Inventory;

/// <summary>The usual flight: a few copies of the item's icon, one behind the other.</summary>
public sealed class FlyingItemsAnimator(InventoryItemMetaData metaData, float size, int objectLayer)
    : IFlyingItemsAnimator
{
    public const int MAX_ITEMS = 5;

    private const float Seconds = 1;
    private const float Swell = 0.25f;

    private static readonly Curve Travel = Curve.EaseInOut(0, 0, 1, 1);

    public event Action<Transform> ItemCreated = delegate { };
    public event Action<Transform> ItemDestroyed = delegate { };

    /// <summary>The share of the icons that have landed.</summary>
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
        var count =
            metaData.format == InventoryItemMetaData.QuantityFormat.Seconds
                ? 1
                : Math.Clamp(visibleItems, 1, MAX_ITEMS);
        ItemProgress = [.. new float[count]];
        // A list rather than a selection over a range of numbers, which was compiled for them at a won level's end.
        var flights = new List<IEnumerator>(count);
        for (var i = 0; i < count; i++)
            flights.Add(Fly(sourcePos, destPos, Seconds / count * 0.5f * i, (i + 1f) / count));
        yield return FiberHelper.RunParallel(flights);
    }

    /// <summary>This flight is short, and always plays to its end.</summary>
    public void InterruptAnimation() { }

    private IEnumerator Fly(Vector3 from, Vector3 to, float delay, float progressOnLanding)
    {
        if (delay > 0)
            yield return FiberHelper.Wait(delay);

        var icon = MakeIcon();
        icon.Position = from;
        yield return new Fiber.OnExit(() =>
        {
            ItemDestroyed(icon);
            icon.SceneObject.Destroy();
            Progress = progressOnLanding;
        });
        ItemCreated(icon);
        yield return FiberAnimation.Animate(
            Seconds,
            Travel,
            t =>
            {
                icon.Position = Vector3.Lerp(from, to, t);
                icon.LocalScale = new Vector3(1 + Swell * MathF.Sin(t * MathF.PI)).WithZ(1);
            }
        );
    }

    private Transform MakeIcon()
    {
        var icon = new SceneObject("flyingSprite") { Layer = objectLayer };
        icon.Add<UIElement>().Size = new(size);
        var sprite = icon.Add<UISprite>();
        metaData.ConfigureSprite(sprite);
        sprite.KeepAspect = true;
        return icon.Transform;
    }
}
