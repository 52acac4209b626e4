using CorvaneModules.BriskUi;
using CorvaneModules.CustomRewardFlows.Assets;

namespace Moravel.CustomRewardFlows;

public interface IViewFactory
{
    IBasicRewardView CreateBaseRewardView(bool shouldBlockOtherViews);
    IDoubleUpRewardOfferView CreateDoubleUpRewardOfferView(bool shouldBlockOtherViews);
}

/// <summary>Creates the views of the game's reward flows and shows them at once.</summary>
public sealed class ViewFactory(IAssetModel assets, IUIViewManager viewManager) : IViewFactory
{
    public IBasicRewardView CreateBaseRewardView(bool shouldBlockOtherViews)
    {
        var view = assets.CreateBasicRewardView();
        view.BlockOtherViews = shouldBlockOtherViews;
        viewManager.ShowViewInstance(view);
        return view;
    }

    public IDoubleUpRewardOfferView CreateDoubleUpRewardOfferView(bool shouldBlockOtherViews)
    {
        var view = assets.CreateDoubleUpRewardOfferView();
        view.BlockOtherViews = shouldBlockOtherViews;
        viewManager.ShowViewInstance(view);
        return view;
    }
}
