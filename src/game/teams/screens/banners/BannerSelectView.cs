/*
 * Shows the picker's grid of cells and passes confirm and close presses on as events, leaving the
 * selection to the controllers.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamBanners;

/// <inheritdoc cref="IBannerSelectView"/>
[Authored]
public sealed class BannerSelectView : UIView, IBannerSelectView
{
    public UIGridPanel bannerGrid = null!;

    public event Action ConfirmPressed = delegate { };
    public event Action ClosePressed = delegate { };

    public void RecreateGrid(List<UIElement> listElements)
    {
        // Old cells go first, so a second call replaces the grid's content.
        bannerGrid.DestroyAllContent();
        bannerGrid.BeginAdding();
        bannerGrid.AddToContent(listElements);
        bannerGrid.ArrangeItems();
        bannerGrid.EndAdding();
        // Comes after the arranging, so the grid opens at its first cell.
        bannerGrid.SetScrollToItem(0);
    }

    /// <summary>Bound to the confirm button.</summary>
    public void Confirm(UIEvent? uiEvent) => ConfirmPressed();

    /// <summary>Bound to the close button and the back key.</summary>
    public void CloseClicked(UIEvent? uiEvent) => ClosePressed();
}
