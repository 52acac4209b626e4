/*
 * Takes each view from a newly requested asset model and passes it through Show to the presenter;
 * only the intro view skips that step and is returned as made.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IViewProvider"/>
public sealed class ViewProvider(IAssetModelFactory assetModelFactory, IViewPresenter uiViewManager) : IViewProvider
{
    public ITeamView ShowTeamView() => Show(assetModelFactory.Build().CreateTeamView());

    public IAboutOtherTeamView ShowAboutOtherTeamView() => Show(assetModelFactory.Build().CreateAboutOtherTeamView());

    public IAboutMyTeamView ShowAboutMyTeamView() => Show(assetModelFactory.Build().CreateAboutMyTeamView());

    public ILeaveView ShowLeaveView() => Show(assetModelFactory.Build().CreateLeaveView());

    public IEditView ShowEditView() => Show(assetModelFactory.Build().CreateEditView());

    public ISearchView ShowSearchView() => Show(assetModelFactory.Build().CreateSearchView());

    public IIntroView CreateIntroView() => assetModelFactory.Build().CreateIntroView();

    /// <summary>
    /// Returns the view that the presenter hands back, cast to the type asked for. A null view, or
    /// one that is no IUIView, throws before the presenter is called.
    /// </summary>
    private T Show<T>(T view)
        where T : class =>
        view is IUIView shown
            ? (T)uiViewManager.ShowViewInstance(shown).View
            : throw new InvalidOperationException($"{typeof(T).Name} is no view");
}
