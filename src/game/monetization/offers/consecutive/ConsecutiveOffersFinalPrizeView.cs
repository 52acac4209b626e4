/*
 * Presents a won prize and passes the press of its close button on: CloseButtonClicked only raises
 * CloseClicked, so whoever opened the view decides when it closes. The prize's model is placed by
 * the caller too, under the pivot handed out here.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.ConsecutiveOffers;

public interface IConsecutiveOffersFinalPrizeView : IUIView
{
    event Action CloseClicked;

    void SetDescription(string text);

    void SetTitle(string text);
}

/// <summary>The celebration of a prize won: its name, what it means, and its model turning.</summary>
[Authored]
public sealed class ConsecutiveOffersFinalPrizeView : UIView, IConsecutiveOffersFinalPrizeView, IViewWithPrizePresenter
{
    private UILabel title = null!;

    private UILabel description = null!;

    private Transform prizePresenterPivot = null!;

    public event Action CloseClicked = delegate { };

    public void SetDescription(string text) => description.text = text;

    public void SetTitle(string text) => title.text = text;

    public Transform GetPrizePresenterPivot() => prizePresenterPivot;

    public void CloseButtonClicked() => CloseClicked();
}
