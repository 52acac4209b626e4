/*
 * Drives a purchase button from the model and the view state, and fills in its prices. Setup
 * subscribes, writes the prices once and calls UpdateState, which chooses between hidden, tag and
 * button and runs again on highlight changes and after the celebration. Turning between tag and
 * button runs on one fiber and the celebration on another, which holds back highlight updates
 * while it runs. The price controllers only have a Setup, so a price that changes later is not
 * picked up by them.
 */
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.Localization;

namespace Moravel.Wardrobes;

/// <summary>
/// Hidden for locked and owned outfits; a price tag, which becomes a button while its outfit is highlighted; after a
/// purchase it plays its celebration and goes.
/// </summary>
public sealed class OutfitPurchaseButtonController(
    IOutfitPurchaseButton button,
    WardrobeOutfitPair pair,
    IWardrobeModel model,
    IWardrobeViewState viewState,
    IOutfitEvaluator evaluator,
    IFlowRunner flowRunner,
    IWidgetControllerFactory factory
)
{
    public const string TagToButton = "TagToButton";
    public const string ButtonToTag = "ButtonToTag";
    public const string Purchased = "Purchased";

    /// <summary>The time the spent coins take to fly before the celebration.</summary>
    private const float CurrencyAnimationTime = 1.5f;

    /// <summary>
    /// Runs the celebration. Until it ends, highlight changes don't reach UpdateState, which would
    /// find the outfit owned and hide the button too early.
    /// </summary>
    private readonly Fiber delayedUpdateFiber = new();
    private readonly Fiber animationFiber = new();

    public void Setup()
    {
        button.Pressed += OnPressed;
        model.OutfitBecameOwned += OnOwned;
        viewState.OutfitHighlighted += OnHighlighted;
        // The controller isn't kept, as its interface offers nothing to tear down.
        factory.CreateOutfitPriceWidgetController(button.GetOutfitPriceWidgets(), pair).Setup();
        // Starts from the tag alone, so that UpdateState has a settled state to work from: a
        // highlighted outfit turns from the tag, another one needs no turn.
        button.ShowPriceTagGraphics();
        button.HideButtonGraphics();
        UpdateState();
        // Off until a press, so that spending the same item elsewhere starts no flight from this
        // tile.
        button.DeactivateCurrencyAnimator();
    }

    public void TearDown()
    {
        animationFiber.Terminate();
        delayedUpdateFiber.Terminate();
        button.Pressed -= OnPressed;
        model.OutfitBecameOwned -= OnOwned;
        viewState.OutfitHighlighted -= OnHighlighted;
    }

    private void UpdateState()
    {
        if (!evaluator.IsAvailable(pair.Wardrobe, pair.Outfit) || model.IsOutfitOwned(pair.Wardrobe, pair.Outfit))
        {
            button.Hide();
            return;
        }
        button.Show();
        if (viewState.IsOutfitHighlighted(pair))
            MakeClickable();
        else
            MakeNotClickable();
    }

    private void MakeClickable()
    {
        // Returns only when the button is out and at rest. Both graphics are on during a turn, so
        // without the fiber test a button halfway back to a tag would be taken for finished and
        // end as a tag.
        if (button.IsShowingButtonGraphics && animationFiber.IsTerminated)
            return;
        animationFiber.Start(Turn(TagToButton, toButton: true));
    }

    private void MakeNotClickable()
    {
        if (button.IsShowingPriceTagGraphics && animationFiber.IsTerminated)
            return;
        animationFiber.Start(Turn(ButtonToTag, toButton: false));
    }

    private IEnumerator Turn(string animation, bool toButton)
    {
        // Both stay on while the clip plays, and the one left behind goes off afterwards. Without
        // an animator or a matching state there is no wait for a clip.
        button.ShowPriceTagGraphics();
        button.ShowButtonGraphics();
        yield return PlayAndWait(animation);
        if (toButton)
            button.HidePriceTagGraphics();
        else
            button.HideButtonGraphics();
    }

    private IEnumerator PlayAndWait(string animation)
    {
        if (button.Animator is not { } animator || animator.FindState(animation) is not { } state)
            yield break;
        animator.Play(animation);
        yield return new Fiber.Wait(state.Length);
    }

    /// <summary>
    /// The argument isn't needed: every button asks about its own pair in UpdateState, so the one
    /// that lost the highlight turns back as well.
    /// </summary>
    private void OnHighlighted(WardrobeOutfitPair highlighted)
    {
        if (delayedUpdateFiber.IsTerminated)
            UpdateState();
    }

    // Not blocked while the tag turns: the press is what the player meant.
    private void OnPressed()
    {
        // Has to come before the flow, because activation creates the listener that answers the
        // spending with a flight.
        button.ActivateCurrencyAnimator();
        flowRunner.RunPurchaseOutfitFlow(pair);
    }

    private void OnOwned(Wardrobe wardrobe, Outfit outfit, string context)
    {
        // Other outfits becoming owned are ignored, and so is a repeat while the celebration runs.
        if (!delayedUpdateFiber.IsTerminated || !pair.DoesWardrobeAndOutfitMatch(wardrobe, outfit))
            return;
        delayedUpdateFiber.Start(CelebrateAndHide());
    }

    private IEnumerator CelebrateAndHide()
    {
        // Only an inventory cost has a flight to wait for: a cost of 100 waits 1.5 seconds, a cost
        // of 0 goes straight to the clip.
        if (pair.Outfit.Price.InventoryCost > 0)
            yield return new Fiber.Wait(CurrencyAnimationTime);
        yield return PlayAndWait(Purchased);
        // The outfit is owned by now, so this hides the button.
        UpdateState();
    }
}

public interface IOutfitPriceWidgetController
{
    void Setup();
}

/// <summary>Shows an outfit's price once, as the tile is built: another route's text, a store price, free, or coins.</summary>
public sealed class OutfitPriceWidgetController(
    IOutfitPriceWidget widget,
    WardrobeOutfitPair pair,
    IInventoryDisplayHelper inventoryDisplay,
    IProducts products,
    ICustomPurchaseProvider customProviders
) : IOutfitPriceWidgetController
{
    public void Setup()
    {
        var price = pair.Outfit.Price;
        // The first match wins. The purchase flow is created only to see whether there is one;
        // with a flow but no text, the outfit falls through to its own price. A store price whose
        // product or formatted price is missing shows "-".
        if (
            customProviders.CreatePurchaseFlow(pair.Wardrobe, pair.Outfit) != null
            && customProviders.GetCustomPriceText(pair.Wardrobe, pair.Outfit) is { } custom
        )
            widget.UpdateCustom(custom);
        else if (price.IsIAP)
            widget.UpdateIapPrice(
                products
                    .GetProductFromIdentifier(price.FullIapIdentifier(InAppProductCorvaneInfo.IdentifierPrefix))
                    ?.FormattedPrice
                    ?? "-"
            );
        else if (price.IsFree)
            widget.UpdateFree();
        else
        {
            inventoryDisplay.SetSpriteForItem(widget.InventoryIcon, new InventoryItem(price.InventoryItem));
            widget.UpdateInventoryPrice(L.FormatNumber(price.InventoryCost));
        }
    }
}

/// <summary>Sets up every price of a button alike.</summary>
public sealed class MultipleOutfitPriceWidgetsController(
    List<OutfitPriceWidget> widgets,
    WardrobeOutfitPair pair,
    IWidgetControllerFactory factory
) : IOutfitPriceWidgetController
{
    public void Setup()
    {
        // Each widget gets its own controller for the same pair; an empty list sets up nothing.
        foreach (var widget in widgets)
            factory.CreateOutfitPriceWidgetController(widget, pair).Setup();
    }
}
