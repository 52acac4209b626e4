/*
 * Builds a row of square reward items and keeps, for each, the amount it stands for. Initialize
 * copies the template once per reward and lays the row out; the lookups then search the slot list
 * by item id. The list and the scene objects are separate: RemoveSlotItem and Clear destroy
 * objects but keep the entries, and EmptySlots drops the entries but keeps the objects. Lookups
 * therefore check that an item is still alive.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.Rewards;

namespace Moravel.CustomRewardFlows;

/// <summary>A reward item of the double-up offer and the item amount it shows.</summary>
public sealed record DoubleUpRewardGridSlot(RewardItem RewardItem, ItemAmount Item);

/// <summary>The offer's own grid, filled from the same list as the gift's, so that slot i holds the same item in both.</summary>
public sealed class DoubleUpRewardGrid : Component
{
    [Authored, Required]
    private UIGridLayout itemArea = null!;

    [Authored, Required]
    private RewardItem rewardItemTemplate = null!;

    /// <summary>
    /// Entries follow the order of the rewards, and Initialize appends to them. An entry may
    /// outlive its item, so check IsAlive before using one.
    /// </summary>
    private readonly List<DoubleUpRewardGridSlot> slots = [];

    public UIGridLayout ItemArea => itemArea;

    public RewardItem RewardItemTemplate
    {
        get => rewardItemTemplate;
        set => rewardItemTemplate = value;
    }

    /// <summary>
    /// Cells are square, with the row's height as their side; 0 when the area has no element.
    /// </summary>
    public float PreferredItemWidth => itemArea.Get<UIElement>()?.Size.Y ?? 0;

    /// <summary>The column count of the template stands; the last argument is taken and not used.</summary>
    public void Initialize(IInventoryManager inventoryManager, List<ItemAmount> rewards, int overridePresetColumns)
    {
        if (itemArea.Get<UIElement>() is { } area)
            area.SetSizeAndDoLayout(area.Size);
        for (var k = 0; k < rewards.Count; k++)
        {
            var item = Construct(inventoryManager, rewards[k]);
            item.Transform.SetParent(itemArea.Transform, keepWorld: false);
            item.Transform.LocalPosition = Vector3.Zero;
            item.Transform.LocalRotation = Quaternion.Identity;
            item.SceneObject.Name = k.ToString(System.Globalization.CultureInfo.InvariantCulture);
            slots.Add(new(item, rewards[k]));
        }
        // One layout after the loop places the items, which until then all lie at the area's
        // origin.
        itemArea.Layout();
    }

    /// <summary>
    /// Hands out the list itself: a caller holding it sees it shrink when EmptySlots runs.
    /// </summary>
    public IReadOnlyList<DoubleUpRewardGridSlot> GetSlotItems() => slots;

    /// <summary>
    /// Zero also means that no living item was found, so it is no proof of a position.
    /// </summary>
    public Vector3 GetSlotPosition(InventoryItem item) => GetSlotRewardItem(item)?.Transform.Position ?? Vector3.Zero;

    /// <summary>
    /// When two slots hold the same item id, the first living one wins.
    /// </summary>
    public RewardItem? GetSlotRewardItem(InventoryItem item) =>
        slots.Find(slot => slot.Item.ItemId == item.Value && slot.RewardItem.IsAlive())?.RewardItem;

    /// <summary>
    /// Destroys each living item with this id, not just the first. The entries stay, so the indices
    /// of the other slots do not shift.
    /// </summary>
    public void RemoveSlotItem(InventoryItem item)
    {
        for (var i = slots.Count - 1; i >= 0; i--)
            if (slots[i].Item.ItemId == item.Value && slots[i].RewardItem.IsAlive())
                slots[i].RewardItem.SceneObject.Destroy();
    }

    public void Clear()
    {
        // Runs backwards, so that a child leaving the area cannot shift those still to be visited.
        for (var i = itemArea.Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = itemArea.Transform.GetChild(i).SceneObject;
            child.SetActive(false);
            child.Destroy();
        }
    }

    public void EmptySlots()
    {
        while (slots.Count > 0)
        {
            // Living items are detached where they stand on screen and are not destroyed; a later
            // Clear no longer reaches them, as it walks the area's children.
            if (slots[0].RewardItem.IsAlive())
                slots[0].RewardItem.Transform.SetParent(null, keepWorld: true);
            slots.RemoveAt(0);
        }
    }

    private RewardItem Construct(IInventoryManager inventoryManager, ItemAmount reward)
    {
        var item = Template.Copy(rewardItemTemplate);
        item.SceneObject.SetActive(true);
        var side = PreferredItemWidth;
        item.Get<UIElement>()?.SetNewSize(new Vector2(side, side), markForLayout: true);
        var meta = inventoryManager.GetMetaData(reward.ItemId);
        meta?.ConfigureSprite(item.Icon);
        item.Icon.KeepAspect = true;
        // Without metadata the icon stays as the template has it and the label shows the bare
        // number.
        if (item.Label is { } label)
            label.text = meta?.FormattedQuantity(reward.Amount) ?? reward.Amount.ToString();
        item.SceneObject.SetLayerRecursively(SceneObject.Layer);
        return item;
    }
}
