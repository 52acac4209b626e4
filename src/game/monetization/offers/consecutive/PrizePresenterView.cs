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
