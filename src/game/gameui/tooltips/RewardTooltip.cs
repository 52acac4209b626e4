using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;

namespace CorvaneModules.Tooltips;

/// <summary>A tooltip that lists the rewards of a chest, rank or stage as icons with amounts, or names one item.</summary>
[Authored]
public class RewardTooltip : HideableTooltip
{
    private const float GapToPivot = 10;

    public UILabel? tooltipLabel;

    public RewardItem rewardItemTemplate = null!;

    public UILayout rewardLayout = null!;

    public UISprite boxSprite = null!;

    public bool controlBoxSize = true;

    public float tooltipWidthPerItem = 50;

    public float tooltipWidthBase = 5;

    [NotAuthored]
    private bool initialized;

    [NotAuthored]
    private float boxHomeX;

    public override bool ReadyToShow => initialized;

    public void Initialize(IInventoryDisplayHelper inventoryDisplayHelper, List<ItemAmount> itemAmounts)
    {
        initialized = true;
        ClearLayout();
        tooltipLabel?.SceneObject.SetActive(false);
        foreach (var itemAmount in itemAmounts)
        {
            var entry = Template.Copy(rewardItemTemplate);
            entry.Transform.SetParent(rewardLayout.Transform, keepWorld: false);
            entry.SceneObject.SetLayerRecursively(SceneObject.Layer);
            entry.SetActive(true);
            inventoryDisplayHelper.SetSpriteForItem(entry.Icon, new InventoryItem(itemAmount.ItemId));
            entry.Label?.text = inventoryDisplayHelper.GetFormattedQuantity(itemAmount);
        }
        // The box takes its width first, so that the layout inside it spreads the items over that width rather than
        // squeezing them into the template's narrow box.
        if (controlBoxSize && boxSprite.Element is { } box)
        {
            var (width, x) = BoxFor(itemAmounts.Count, tooltipWidthBase, tooltipWidthPerItem);
            box.SetSizeAndDoLayout(new Vector2(width, box.Size.Y));
            box.Transform.LocalPosition = new Vector3(x, 0, box.Transform.LocalPosition.Z);
            // A box as wide as its items holds them in one row, a cell each.
            if (rewardLayout is UIGridLayout grid)
                grid.numColums = Math.Max(1, itemAmounts.Count);
        }
        rewardLayout.Layout();
        boxHomeX = boxSprite.Transform.LocalPosition.X;
        HideInstantly();
    }

    public void Initialize(string itemName)
    {
        initialized = true;
        ClearLayout();
        if (tooltipLabel is not null)
        {
            tooltipLabel.SceneObject.SetActive(true);
            tooltipLabel.text = itemName;
            if (boxSprite.Element is { } box)
                box.Size = new Vector2((tooltipLabel.Element?.Size.X ?? 0) + tooltipWidthBase, box.Size.Y);
        }
    }

    protected override void KeepWithin(float left, float right)
    {
        if (boxSprite.Element is not { } box)
            return;
        var place = box.Transform;
        place.LocalPosition = place.LocalPosition with { X = boxHomeX };
        var scale = place.WorldScale.X;
        var (middle, half) = (place.Position.X, box.Size.X * scale / 2);
        var shift =
            middle - half < left ? left - (middle - half)
            : middle + half > right ? right - (middle + half)
            : 0;
        if (shift != 0 && scale != 0)
            place.LocalPosition = place.LocalPosition with
            {
                X = boxHomeX + shift / (tooltipPivot.WorldScale.X == 0 ? 1 : tooltipPivot.WorldScale.X),
            };
    }

    /// <summary>The box's width for a number of rewards, and where its middle then lies.</summary>
    public static (float Width, float X) BoxFor(int rewards, float widthBase, float widthPerItem)
    {
        var width = widthBase + widthPerItem * rewards;
        return (width, -0.5f * width - GapToPivot);
    }

    private void ClearLayout()
    {
        for (var i = rewardLayout.Transform.ChildCount - 1; i >= 0; i--)
            rewardLayout.Transform.GetChild(i).SceneObject.Destroy();
    }

    private protected static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);
}
