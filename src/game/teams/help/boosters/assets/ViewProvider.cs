/*
 * Creates a fresh view from the bundle for each showing and presents it.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>Shows the claim's present and the first help's tutorial.</summary>
public sealed class ViewProvider(AssetModelFactory assetModelFactory, IViewPresenter viewPresenter)
{
    public IClaimBoostersView ShowClaimBoostersView() => Show(assetModelFactory.Build().CreateClaimBoostersView());

    public IBoosterHelpTutorialView ShowBoosterHelpTutorialView() =>
        Show(assetModelFactory.Build().CreateBoosterHelpTutorialView());

    private T Show<T>(T view)
        where T : IUIView
    {
        // Presented before it is returned, so the caller initializes and subscribes to a view
        // already handed to the presenter.
        viewPresenter.ShowViewInstance(view);
        return view;
    }
}
