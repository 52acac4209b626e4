namespace CorvaneModules.GameCore.Inventory;

/// <summary>
/// What every flight placed in a scene keeps alike: the counter's progress, one share per item, and the two item
/// events, which such flights never raise. A flight says how many items leave, and moves the share as they land.
/// </summary>
public abstract class FlyingItemsAnimatorComponent : Component, IFlyingItemsAnimator
{
    public event Action<Transform> ItemCreated = delegate { };
    public event Action<Transform> ItemDestroyed = delegate { };

    public float Progress { get; private set; }

    public List<float> ItemProgress { get; private set; } = [];

    public abstract IEnumerator AnimateFlyingItems(
        InventoryItem inventoryItem,
        int layer,
        Vector3 sourcePos,
        Vector3 destPos,
        int visibleItems
    );

    /// <summary>Most flights are short, and always play to their end.</summary>
    public virtual void InterruptAnimation() { }

    /// <summary>Starts a flight of <paramref name="items"/> items, none of them landed.</summary>
    protected void BeginFlights(int items) => ItemProgress = [.. new float[Math.Max(0, items)]];

    /// <summary>Moves the counter, and every item with it, to <paramref name="share"/>.</summary>
    protected void SetProgress(float share)
    {
        Progress = share;
        for (var i = 0; i < ItemProgress.Count; i++)
            ItemProgress[i] = share;
    }
}
