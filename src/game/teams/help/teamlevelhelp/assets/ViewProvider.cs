/*
 * Joins making a view with presenting it, so that the code asking for a view needs neither the
 * bundle nor the presenter. Each call builds a fresh asset model and takes one new copy from it;
 * the Show methods then pass the copy to the presenter and return it. The indicator provider works
 * the same way but puts its copy under a parent transform instead.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>Shows the claim's views and the tutorials; makes the intro for the placement to show.</summary>
public interface IViewProvider
{
    IClaimLevelHelpsView ShowClaimLevelHelpsView();

    IAllAttemptsFailedView ShowAllAttemptsFailedView();

    ILevelHelpIntroView CreateLevelHelpIntroView();

    IRequestLevelHelpTutorialView ShowRequestLevelHelpTutorialView();

    IPlayLevelHelpTutorialView ShowPlayLevelHelpTutorialView();
}

/// <inheritdoc/>
public sealed class ViewProvider(AssetModelFactory assetModelFactory, IViewPresenter viewPresenter) : IViewProvider
{
    public IClaimLevelHelpsView ShowClaimLevelHelpsView() =>
        Show(assetModelFactory.Build().CreateClaimLevelHelpsView());

    public IAllAttemptsFailedView ShowAllAttemptsFailedView() =>
        Show(assetModelFactory.Build().CreateAllAttemptsFailedView());

    /// <summary>
    /// Leaves out the presenter, so the caller has to show the view it gets.
    /// </summary>
    public ILevelHelpIntroView CreateLevelHelpIntroView() => assetModelFactory.Build().CreateLevelHelpIntroView();

    public IRequestLevelHelpTutorialView ShowRequestLevelHelpTutorialView() =>
        Show(assetModelFactory.Build().CreateRequestLevelHelpTutorialView());

    public IPlayLevelHelpTutorialView ShowPlayLevelHelpTutorialView() =>
        Show(assetModelFactory.Build().CreatePlayLevelHelpTutorialView());

    /// <summary>
    /// Returns the very instance it presented, so callers attach their handlers after the view is
    /// up, as AllAttemptsFailedViewController does with CloseClicked.
    /// </summary>
    private T Show<T>(T view)
        where T : IUIView
    {
        viewPresenter.ShowViewInstance(view);
        return view;
    }
}

/// <summary>Makes the attempt indicators of the rows.</summary>
public sealed class WidgetProvider(AssetModelFactory assetModelFactory)
{
    public LevelHelpAttemptIndicatorWidget InstantiateLevelHelpAttemptIndicatorWidget(Transform parent)
    {
        var indicator = assetModelFactory.Build().CreateLevelHelpAttemptIndicator();
        // Without keepWorld the indicator takes on its parent's scale and rotation. It starts at
        // the parent's origin, and the row's grid places it later.
        indicator.Transform.SetParent(parent, keepWorld: false);
        indicator.Transform.LocalPosition = Vector3.Zero;
        return indicator;
    }
}
