/*
 * Runs as a coroutine after a won help: it shows the banner view, waits for the banner's animation
 * and for the view to close, and only then hands the board to the aftermath executor.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.AftermathForRureze;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.LevelHelps.Assets;

namespace CorvaneModules.LevelHelps;

/// <summary>Slides the help's banner in and out over the won board, then plays the board's own end.</summary>
public sealed class LevelHelpsAftermathController(
    IAssetModelFactory assetModelFactory,
    IViewPresenter viewPresenter,
    IAftermathExecutorFactory aftermathExecutorFactory
) : IAftermathController
{
    public IEnumerator Run(IPlayLevelImplementation playLevelImplementation)
    {
        var view = assetModelFactory.Build().CreateLevelHelpsAftermathView();
        var shown = viewPresenter.ShowViewInstance(view);
        yield return view.Banner.Animate();
        view.Close(0);
        // The executor gets the board only once the view has closed, so the banner is gone before
        // the board's own end begins.
        yield return shown.WaitForClose();
        yield return aftermathExecutorFactory.Create().ExecuteAftermath(this, playLevelImplementation.Board);
    }
}
