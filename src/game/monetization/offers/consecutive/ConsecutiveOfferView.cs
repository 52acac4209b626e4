/*
 * Puts a chain on screen and turns clicks on its cards into events that carry the tier's index.
 * Cards, tiers and tick boxes are matched by position, and loops stop at the shorter list.
 * SetupCheckboxes has to run before UpdateOffersStatus, which switches the ticks on and off along
 * with the card states and buy handlers.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.ConsecutiveOffers;

public interface IConsecutiveOfferView : IUIView, IViewWithPrizePresenter
{
    event Action<int> OnAcceptButtonClicked;

    event Action OnDismissButtonClicked;

    void SetTexture(Texture? texture);

    void SetTimeLeft(string time);

    List<IOfferUI> GetOfferUIs();

    void SetPrizeDescription(string description);

    void SetLockedInfoText(string lockedInfoText);

    void SetupCheckboxes(List<SceneObject> allCheckboxes);

    void UpdateOffersStatus(List<IOffer> offersData);
}

/// <summary>A chain's view: its tiers side by side, the ticks under the prize, the unlock hint and the countdown.</summary>
[Authored]
public sealed class ConsecutiveOfferView : UIView, IConsecutiveOfferView
{
    private UITextureQuad texture = null!;

    private List<OfferUI> offers = [];

    private UILabel? lockedInfoLabel = null;

    private UILabel timerLabel = null!;

    /// <summary>One per tier, under the heading "Final Prize".</summary>
    private List<SceneObject> offerCheckboxPivots = [];

    /// <summary>
    /// May be null in a layout without a prize; GetPrizePresenterPivot throws if it is asked for
    /// then.
    /// </summary>
    private Transform? prizePresenterPivot = null;

    private UILabel? prizeDescription = null;

    private SceneObject? infoPivot = null;

    /// <summary>
    /// Empty until SetupCheckboxes hands in the boxes, and ShowCheckbox does nothing for an index
    /// beyond it.
    /// </summary>
    [NotAuthored]
    private List<SceneObject> checkboxes = [];

    /// <summary>
    /// Remembers the exact delegate added to each active card, since a lambda can only be
    /// unsubscribed through the same instance.
    /// </summary>
    [NotAuthored]
    private readonly Dictionary<OfferUI, Action> buyHandlers = [];

    /// <summary>
    /// The empty handler lets the event be raised without a null check.
    /// </summary>
    public event Action<int> OnAcceptButtonClicked = delegate { };

    public event Action OnDismissButtonClicked = delegate { };

    public void DismissButtonClicked(UIEvent e) => OnDismissButtonClicked();

    public void SetTexture(Texture? picture)
    {
        texture.SetTexture(picture);
        texture.SceneObject.SetActive(picture is not null);
    }

    public void SetTimeLeft(string time) => timerLabel.text = time;

    /// <summary>
    /// Returns a new list, so a caller that changes it does not change the view's own.
    /// </summary>
    public List<IOfferUI> GetOfferUIs() => [.. offers];

    public void SetPrizeDescription(string description)
    {
        if (prizeDescription is not null)
            prizeDescription.text = description;
    }

    public void SetLockedInfoText(string lockedInfoText)
    {
        if (lockedInfoLabel is not null)
            lockedInfoLabel.text = lockedInfoText;
    }

    public Transform GetPrizePresenterPivot() =>
        prizePresenterPivot ?? throw new InvalidOperationException($"{SceneObject.Name} has no prize pivot.");

    public void SetupCheckboxes(List<SceneObject> allCheckboxes)
    {
        checkboxes = allCheckboxes;
        for (var i = 0; i < checkboxes.Count && i < offerCheckboxPivots.Count; i++)
        {
            var pivot = offerCheckboxPivots[i];
            // Takes the pivot's place: without keeping the world position, and with a zero local
            // position, the box sits exactly on it. It also takes the pivot's layer.
            checkboxes[i].Transform.SetParent(pivot.Transform, keepWorld: false);
            checkboxes[i].Transform.LocalPosition = Vector3.Zero;
            checkboxes[i].SetLayerRecursively(pivot.Layer);
        }
    }

    /// <summary>
    /// May be called repeatedly; each call brings the cards in line with the current statuses.
    /// </summary>
    public void UpdateOffersStatus(List<IOffer> offersData)
    {
        for (var i = 0; i < offers.Count && i < offersData.Count; i++)
        {
            var ui = offers[i];
            // Drops the handler of an earlier call first. Otherwise a second call would raise the
            // event twice per click, and a tier no longer active would still react.
            if (buyHandlers.Remove(ui, out var old))
                ui.OnBuyButtonClicked -= old;
            switch (offersData[i].GetStatus())
            {
                case OfferStatus.Purchased:
                    ui.ShowAsPurchased();
                    ShowCheckbox(i, true);
                    break;
                case OfferStatus.Active:
                    ui.ShowAsActive();
                    // A copy for the lambda: the loop variable is shared by all rounds, so a click
                    // would otherwise report the value it had when the loop ended.
                    var index = i;
                    Action raise = () => OnAcceptButtonClicked(index);
                    buyHandlers[ui] = raise;
                    ui.OnBuyButtonClicked += raise;
                    ShowCheckbox(i, false);
                    break;
                default:
                    ui.ShowAsLocked();
                    ShowCheckbox(i, false);
                    break;
            }
        }
        // Looks at every tier, even one without a card, and shows the info only while something is
        // locked.
        infoPivot?.SetActive(offersData.Exists(offer => offer.GetStatus() == OfferStatus.Locked));
    }

    private void ShowCheckbox(int index, bool shown)
    {
        if (checkboxes.Count > index)
            checkboxes[index].SetActive(shown);
    }
}
