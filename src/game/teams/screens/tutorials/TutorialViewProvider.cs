/*
 * Turns a tutorial id into a view made from the asset model and hands that view to the presenter
 * to be shown.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamTutorials;

/// <inheritdoc cref="ITutorialViewProvider"/>
public sealed class TutorialViewProvider(AssetModelFactory assetModelFactory, IViewPresenter viewManager)
    : ITutorialViewProvider
{
    public ITutorialView? ShowTutorialView(string identifier)
    {
        var assets = assetModelFactory.Build();
        // The match is exact: "JOIN" gives a view, while "join" gives null and nothing is shown.
        ITutorialView? view = identifier switch
        {
            "CREATE" => assets.CreateCreateTutorialView(),
            "JOIN" => assets.CreateJoinTutorialView(),
            "RANKING" => assets.CreateRankingTutorialView(),
            _ => null,
        };
        if (view is IUIView shown)
            viewManager.ShowViewInstance(shown);
        return view;
    }
}
