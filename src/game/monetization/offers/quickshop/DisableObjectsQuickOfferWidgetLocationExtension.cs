namespace CorvaneModules.QuickShopSpecialOffers;

/// <summary>Switches a view's own objects off while an offer shows in their place, and on again when it goes.</summary>
[Authored]
public sealed class DisableObjectsQuickOfferWidgetLocationExtension
    : Component,
        IQuickOfferWidgetLocationHandlerExtension
{
    private List<SceneObject> objectsToDisable = [];

    public void SetQuickShopWidget(QuickShopSpecialOfferWidget? widget)
    {
        foreach (var item in objectsToDisable)
            if (item.IsAlive())
                item.SetActive(widget is null);
    }
}
