using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;

namespace CorvaneModules.Gacha;

public interface IGachaInfoView
{
    Prize3DModelPresenter PromotedItem { get; }

    void CloseView();
}

/// <summary>
/// How the lucky tree works, in four steps with pictures, the grand prize of the instance shown as its model; its one
/// button closes it.
/// </summary>
[Authored]
public sealed class GachaInfoView : UIView, IGachaInfoView
{
    private Prize3DModelPresenter promotedItem = null!;

    /// <summary>What stands in the prize's place until its model is in, or for an instance that promotes none.</summary>
    private SceneObject? promotedItemPlaceholder = null;

    public Prize3DModelPresenter PromotedItem => promotedItem;

    public void ShowPromotedItem()
    {
        promotedItem.SceneObject.SetActive(true);
        promotedItemPlaceholder?.SetActive(false);
    }

    public void ContinueClicked(UIEvent e) => CloseView();

    public void CloseView()
    {
        if (ClosingResult is null)
            Close(0);
    }
}
