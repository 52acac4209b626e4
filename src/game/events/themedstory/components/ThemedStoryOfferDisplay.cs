using CorvaneModules.BriskUi;
using CorvaneModules.ThemedStoryEvent.Offers;
using CorvaneModules.ThemedStoryEvent.Offers.Availability;

namespace CorvaneModules.ThemedStoryEvent.ViewComponents;

/// <summary>The look of an offer display, added on its template by the game.</summary>
public interface IThemedStoryOfferDisplayExtension
{
    void SetupDisplay(
        ThemedStoryOfferDisplayInfo displayInfo,
        IInventoryDisplayHelper inventoryDisplayHelper,
        IOfferUnavailableReason? unavailableReason
    );
}

/// <summary>One tier of a themed storyline's offers: for sale, owned, or waiting on the tier before it.</summary>
[Authored]
public sealed class ThemedStoryOfferDisplay : ExtensibleVisual<IThemedStoryOfferDisplayExtension>
{
    private SceneObject unpurchasedPivot = null!;

    private SceneObject purchasedPivot = null!;

    private SceneObject unavailablePivot = null!;

    public event Action PurchaseClicked = delegate { };

    public void Initialize(
        ThemedStoryOfferDisplayInfo displayInfo,
        IInventoryDisplayHelper inventoryDisplayHelper,
        IOfferUnavailableReason? unavailableReason
    )
    {
        unpurchasedPivot.SetActive(!displayInfo.Purchased);
        purchasedPivot.SetActive(displayInfo.Purchased);
        unavailablePivot.SetActive(unavailableReason is not null);
        Extension?.SetupDisplay(displayInfo, inventoryDisplayHelper, unavailableReason);
    }

    public void PurchaseButtonClicked(UIEvent e) => PurchaseClicked();
}
