using CorvaneModules.ThemedStoryEvent.Offers;

namespace CorvaneModules.ThemedStoryEvent.ViewComponents;

/// <summary>Shows one look while a tier is for sale and another once it is owned.</summary>
[Authored]
public sealed class ThemedStoryOfferPurchasedDisplay : Component
{
    private SceneObject notPurchasedPivot = null!;

    private SceneObject purchasedPivot = null!;

    public void Initialize(ThemedStoryOfferDisplayInfo displayInfo)
    {
        notPurchasedPivot.SetActive(!displayInfo.Purchased);
        purchasedPivot.SetActive(displayInfo.Purchased);
    }
}
