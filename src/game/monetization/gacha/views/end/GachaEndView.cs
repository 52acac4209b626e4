using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>
/// The end of an instance with rewards still waiting: what the complete sets and the collection would give, all in one
/// claim. Closing it, by its button or the back key, first asks whether to leave them.
/// </summary>
public sealed class GachaEndView : UIView
{
    [Authored, Required]
    private List<Transform> rewardSlots = [];

    [Authored, Required]
    private SceneObject mainDialogPivot = null!;

    [Authored, Required]
    private SceneObject confirmationDialogPivot = null!;

    public event Action ClaimAllClicked = () => { };

    public void OnClaimAllClicked(UIEvent e) => ClaimAllClicked();

    public void OnEndFeatureClicked(UIEvent e) => ToggleConfirmationDialog(true);

    public void ConfirmationClaimClicked(UIEvent e) => ClaimAllClicked();

    public void ConfirmationNoClaimClicked(UIEvent e) => Close(1);

    public void CloseConfirmationClicked(UIEvent e) => ToggleConfirmationDialog(false);

    public void ToggleConfirmationDialog(bool value)
    {
        confirmationDialogPivot.SetActive(value);
        mainDialogPivot.SetActive(!value);
    }

    public void UpdateRewardsWidget(IReadOnlyList<ItemAmount> items, IInventoryDisplayHelper display)
    {
        for (var i = 0; i < rewardSlots.Count; i++)
        {
            var slot = rewardSlots[i];
            slot.SceneObject.SetActive(i < items.Count);
            if (i >= items.Count)
                continue;
            if (slot.Find("Icon")?.SceneObject.Get<UISprite>() is { } icon)
                display.SetSpriteForItem(icon, items[i].ItemId);
            if (slot.Find("Amount")?.SceneObject.Get<UILabel>() is { } amount)
                amount.text = display.GetFormattedQuantity(items[i]);
        }
    }
}
