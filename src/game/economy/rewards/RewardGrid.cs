/*
 * Builds a grid of reward items from a template and remembers which item shows which granted
 * amount. Initialize fills both the item area and the slot list; the lookups then search the slots
 * by item id, so that animations can find or remove a reward. Reward items can be destroyed while
 * their slots remain, which is why the lookups check that an item is alive. Clear works on the
 * area's children and EmptySlots on the slot list, so neither does the other's job.
 */
using System.Globalization;
using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.Rewards;

/// <summary>A reward item of a grid and the item amount it shows.</summary>
public sealed record RewardGridSlot(RewardItem RewardItem, ItemAmount Item);

/// <summary>
/// Lays out one reward item per granted item, and lets the reward animations find, hide and take out the item of a
/// given kind.
/// </summary>
[Authored]
public sealed class RewardGrid : Component
{
    private UIGridLayout itemArea = null!;

    private RewardItem rewardItemTemplate = null!;

    /// <summary>
    /// In the order of the rewards passed to Initialize, which appends and does not empty the list
    /// first.
    /// </summary>
    [NotAuthored]
    private readonly List<RewardGridSlot> slots = [];

    public UIGridLayout ItemArea => itemArea;

    public RewardItem RewardItemTemplate
    {
        get => rewardItemTemplate;
        set => rewardItemTemplate = value;
    }

    /// <summary>Reward items are squares as tall as the item area.</summary>
    public float PreferredItemWidth => itemArea.Get<UIElement>()?.Size.Y ?? 0;

    public void Initialize(IInventoryManager inventoryManager, List<ItemAmount> rewards, bool overridePresetColumns)
    {
        if (itemArea.Get<UIElement>() is { } area)
            area.SetSizeAndDoLayout(area.Size);
        // One column per reward, so three rewards get three columns; an empty list still gets one.
        // Otherwise the authored column count stands.
        if (overridePresetColumns)
            itemArea.numColums = Math.Max(rewards.Count, 1);
        for (var i = 0; i < rewards.Count; i++)
        {
            var item = CreateRewardItem(inventoryManager, rewards[i]);
            item.Transform.SetParent(itemArea.Transform, keepWorld: false);
            item.Transform.LocalPosition = Vector3.Zero;
            item.Transform.LocalRotation = Quaternion.Identity;
            item.SceneObject.Name = i.ToString(CultureInfo.InvariantCulture);
            slots.Add(new RewardGridSlot(item, rewards[i]));
        }
        itemArea.Layout();
    }

    public IReadOnlyList<RewardGridSlot> GetSlotItems() => slots;

    /// <summary>
    /// Vector3.Zero means that no live item of this kind was found.
    /// </summary>
    public Vector3 GetSlotPosition(InventoryItem item) =>
        GetSlotRewardItem(item) is { } reward && reward.IsAlive() ? reward.Transform.Position : Vector3.Zero;

    /// <summary>
    /// Looks only at the first slot of this kind, so with duplicate rewards the later ones are not
    /// returned.
    /// </summary>
    public RewardItem? GetSlotRewardItem(InventoryItem item) =>
        slots.Find(slot => slot.Item.ItemId == item.Value) is { } slot && slot.RewardItem.IsAlive()
            ? slot.RewardItem
            : null;

    /// <summary>Destroys the reward item of every slot of this kind; the slots stay, empty.</summary>
    public void RemoveSlotItem(InventoryItem item)
    {
        for (var i = slots.Count - 1; i >= 0; i--)
            if (slots[i].Item.ItemId == item.Value && slots[i].RewardItem.IsAlive())
                slots[i].RewardItem.SceneObject.Destroy();
    }

    /// <summary>
    /// Destroys whatever is parented to the item area, slot or not, but leaves the slot list as it
    /// is. Counting down keeps the remaining indices valid as children go.
    /// </summary>
    public void Clear()
    {
        for (var i = itemArea.Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = itemArea.Transform.GetChild(i).SceneObject;
            child.SetActive(false);
            child.Destroy();
        }
    }

    /// <summary>
    /// Forgets the slots without destroying their items: live ones are detached and keep their
    /// world position. Clear no longer reaches them, so the caller must look after them.
    /// </summary>
    public void EmptySlots()
    {
        while (slots.Count > 0)
        {
            if (slots[0].RewardItem.IsAlive())
                slots[0].RewardItem.Transform.SetParent(null, keepWorld: true);
            slots.RemoveAt(0);
        }
    }

    private RewardItem CreateRewardItem(IInventoryManager inventoryManager, ItemAmount reward)
    {
        var item = Template.Copy(rewardItemTemplate);
        item.SceneObject.SetActive(true);
        // The area's height serves as both width and height; an area without a UIElement gives 0.
        var side = PreferredItemWidth;
        item.Get<UIElement>()?.SetNewSize(new Vector2(side, side), markForLayout: true);
        var meta = inventoryManager.GetMetaData(reward.ItemId);
        meta?.ConfigureSprite(item.Icon);
        item.Icon.KeepAspect = true;
        // Metadata formats the quantity its own way; without metadata the plain number is shown,
        // and without a label nothing.
        if (item.Label is { } label)
            label.text = meta?.FormattedQuantity(reward.Amount) ?? reward.Amount.ToString(CultureInfo.InvariantCulture);
        // The copy takes the grid's own layer, children included.
        item.SceneObject.SetLayerRecursively(SceneObject.Layer);
        return item;
    }
}
