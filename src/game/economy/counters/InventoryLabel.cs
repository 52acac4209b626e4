/*
 * Writes the visual amount of one inventory item, less a base value, into a UILabel; StartListen
 * ties it to a source, whose change events redraw it until StopListen or destruction.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.GameCore.Inventory;

/// <summary>Shows one item's displayed amount.</summary>
[Authored]
public sealed class InventoryLabel : Component
{
    public InventoryItem inventoryType;

    private UILabel label = null!;

    [NotAuthored]
    private IVisualInventory? visualInventory;

    public Action? AmountChanged { get; set; }

    /// <summary>Taken off the amount, for a label that counts only what has arrived since.</summary>
    public int BaseValue { get; set; }

    public void StartListen(IVisualInventory source)
    {
        // Drops the earlier source first, so that calling twice does not subscribe twice.
        StopListen();
        visualInventory = source;
        source.VisualInventoryChanged += Refresh;
        Refresh(inventoryType);
    }

    public void StopListen() => visualInventory?.VisualInventoryChanged -= Refresh;

    public void SetBaseValueToCurrent()
    {
        // With an amount of 120 the base becomes 120 and the label reads 0; at 125 it reads 5.
        BaseValue = visualInventory?.GetVisualAmount(inventoryType) ?? 0;
        Refresh(inventoryType);
    }

    protected override void OnDestroy() => StopListen();

    private void Refresh(InventoryItem item)
    {
        if (item != inventoryType || visualInventory == null)
            return;
        label.text = L.FormatNumber(visualInventory.GetVisualAmount(item) - BaseValue);
        AmountChanged?.Invoke();
    }
}
