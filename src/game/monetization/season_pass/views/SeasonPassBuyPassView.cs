/*
 * Holds the widgets of the purchase screen and turns its button presses into events, leaving
 * prices, names and purchases to the controller that drives it. Buying and leaving both close the
 * view before their event is raised, while the info button leaves it open. The offer with extra
 * stages is a separate component with its own press event, handed out through a property so that
 * the controller can wire it.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.UserImages;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassBuyPassView : IUIView
{
    Prize3DModelPresenter SpecialRewardPivot { get; }
    ISeasonPassExtraStagesPurchaseButton SeasonPassExtraStagesPurchaseButton { get; }
    IUserImageWidget? UserImageWidget { get; }
    void SetPriceText(string priceText);
    void SetSeasonName(string seasonName);
    void SetExtraStagesPurchaseAvailable(bool extraStagesPurchaseAvailable);
    event Action OnBuyButtonPressed;
    event Action OnInfoButtonPressed;
    event Action OnCloseClicked;
}

/// <summary>The pass for sale: its price, the season's promoted prize, the player in the season frame, and ten stages more.</summary>
[Authored]
public sealed class SeasonPassBuyPassView : UIView, ISeasonPassBuyPassView
{
    private Prize3DModelPresenter specialRewardContainer = null!;

    private UIElement purchaseButtonUIElement = null!;

    private SeasonPassExtraStagesPurchaseButton extraStagesPurchaseButton = null!;

    /// <summary>
    /// May stay null, unlike the other widgets, so a caller has to check UserImageWidget before
    /// drawing an avatar.
    /// </summary>
    private UserImageWidget? userImageWidget = null;

    private UILabel priceText = null!;

    private UILabel seasonName = null!;

    public event Action OnBuyButtonPressed = () => { };
    public event Action OnInfoButtonPressed = () => { };
    public event Action OnCloseClicked = () => { };

    public Prize3DModelPresenter SpecialRewardPivot => specialRewardContainer;

    public ISeasonPassExtraStagesPurchaseButton SeasonPassExtraStagesPurchaseButton => extraStagesPurchaseButton;

    public IUserImageWidget? UserImageWidget => userImageWidget;

    public void SetPriceText(string priceText) => this.priceText.text = priceText;

    public void SetSeasonName(string seasonName) => this.seasonName.text = seasonName;

    /// <summary>Without the offer the pass's button moves to the middle.</summary>
    public void SetExtraStagesPurchaseAvailable(bool extraStagesPurchaseAvailable)
    {
        // True changes nothing, so it does not bring back an offer that an earlier false has
        // hidden.
        if (extraStagesPurchaseAvailable)
            return;
        var position = purchaseButtonUIElement.Transform.LocalPosition;
        // Only X is replaced: a button at X -180, Y 40 ends at X 0, Y 40.
        purchaseButtonUIElement.Transform.LocalPosition = position with { X = 0 };
        extraStagesPurchaseButton.SetActive(false);
    }

    public void BuyClicked(UIEvent e)
    {
        Close(0);
        OnBuyButtonPressed();
    }

    public void InfoClicked(UIEvent e) => OnInfoButtonPressed();

    public void ContinueClicked(UIEvent e)
    {
        Close(0);
        OnCloseClicked();
    }
}
