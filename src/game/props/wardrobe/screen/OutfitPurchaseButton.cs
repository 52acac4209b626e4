/*
 * Gives a controller the switches of a purchase button and decides nothing itself. Tag and button
 * graphics are switched separately, so both can be on while one turns into the other. What is
 * showing is read back from the pivots' active flags, not from fields kept here.
 */
using Orvelind.Engine.Animation;

namespace Moravel.Wardrobes;

public interface IOutfitPurchaseButton
{
    event Action Pressed;
    bool IsShowingPriceTagGraphics { get; }
    bool IsShowingButtonGraphics { get; }
    ClipPlayer? Animator { get; }
    List<OutfitPriceWidget> GetOutfitPriceWidgets();
    void Show();
    void Hide();
    void ShowPriceTagGraphics();
    void HidePriceTagGraphics();
    void ShowButtonGraphics();
    void HideButtonGraphics();
    void ActivateCurrencyAnimator();
    void DeactivateCurrencyAnimator();
}

/// <summary>An outfit's price as a small tag, which turns into a button while the outfit is highlighted.</summary>
[Authored]
public sealed class OutfitPurchaseButton : Component, IOutfitPurchaseButton
{
    public List<OutfitPriceWidget> outfitPriceWidgets = [];

    public SceneObject priceTagPivot = null!;

    public SceneObject buttonPivot = null!;

    public OutfitPurchaseCurrencyAnimator? outfitPurchaseCurrencyAnimator;

    /// <summary>Plays "TagToButton", "ButtonToTag" and "Purchased".</summary>
    public ClipPlayer? animator;

    /// <summary>
    /// Begins with an empty handler, so Press can raise it while nobody listens.
    /// </summary>
    public event Action Pressed = delegate { };

    public bool IsShowingPriceTagGraphics => priceTagPivot.ActiveSelf;
    public bool IsShowingButtonGraphics => buttonPivot.ActiveSelf;
    public ClipPlayer? Animator => animator;

    public void Press() => Pressed();

    /// <summary>
    /// A new list on each call, so a caller can change it without altering the authored one; the
    /// widgets inside are the same objects.
    /// </summary>
    public List<OutfitPriceWidget> GetOutfitPriceWidgets() => [.. outfitPriceWidgets];

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void ShowPriceTagGraphics() => priceTagPivot.SetActive(true);

    public void HidePriceTagGraphics() => priceTagPivot.SetActive(false);

    public void ShowButtonGraphics() => buttonPivot.SetActive(true);

    public void HideButtonGraphics() => buttonPivot.SetActive(false);

    /// <summary>
    /// Enabling the animator makes its lifecycle handler create the controller that listens for
    /// spending. Does nothing when no animator is set.
    /// </summary>
    public void ActivateCurrencyAnimator() => outfitPurchaseCurrencyAnimator?.SceneObject.SetActive(true);

    public void DeactivateCurrencyAnimator() => outfitPurchaseCurrencyAnimator?.SceneObject.SetActive(false);
}
