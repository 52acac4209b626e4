using CorvaneModules.BriskUi;

namespace CorvaneModules.ConsecutiveOffers;

/// <summary>A view with a place for a prize's model.</summary>
public interface IViewWithPrizePresenter
{
    Transform GetPrizePresenterPivot();
}

public interface IPrizePresenterView : IUIView
{
    void Initialize(Transform prizePresenterPivot);

    void SetPrize(Prize3DModelPresenter prizePresenter);
}

/// <summary>Shown above an offer view, it takes that view's prize pivot so that the model draws on a layer of its own.</summary>
public sealed class PrizePresenterView : UIView, IPrizePresenterView
{
    public void Initialize(Transform prizePresenterPivot)
    {
        prizePresenterPivot.SetParent(Transform, keepWorld: true);
        prizePresenterPivot.SceneObject.SetLayerRecursively(SceneObject.Layer);
    }

    public void SetPrize(Prize3DModelPresenter prizePresenter) =>
        prizePresenter.SceneObject.SetLayerRecursively(SceneObject.Layer);

    public void CloseClicked() => Close(0);
}

public interface IConsecutiveOffersFinalPrizeView : IUIView
{
    event Action CloseClicked;

    void SetDescription(string text);

    void SetTitle(string text);
}

/// <summary>The celebration of a prize won: its name, what it means, and its model turning.</summary>
public sealed class ConsecutiveOffersFinalPrizeView : UIView, IConsecutiveOffersFinalPrizeView, IViewWithPrizePresenter
{
    [Authored, Required]
    private UILabel title = null!;

    [Authored, Required]
    private UILabel description = null!;

    [Authored, Required]
    private Transform prizePresenterPivot = null!;

    public event Action CloseClicked = delegate { };

    public void SetDescription(string text) => description.text = text;

    public void SetTitle(string text) => title.text = text;

    public Transform GetPrizePresenterPivot() => prizePresenterPivot;

    public void CloseButtonClicked() => CloseClicked();
}
