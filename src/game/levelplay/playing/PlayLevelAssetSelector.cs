using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.PlayLevel.Assets;
using CorvaneModules.PlayLevel;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>The source of one flow's dialogs.</summary>
public interface IPlayLevelAssetSelector
{
    LevelObjectiveView? CreateLevelObjectiveView();

    /// <summary>The view made ahead, if one waits, activated; otherwise a new copy.</summary>
    OutOfMovesView CreateOutOfMovesView();

    /// <summary>
    /// Makes the next out-of-moves view now and leaves it waiting inactive, so that its showing only activates it.
    /// Does nothing if one waits already.
    /// </summary>
    void PrepareOutOfMovesView();

    /// <summary>Destroys the out-of-moves view made ahead, if no showing has taken it.</summary>
    void DropPreparedOutOfMovesView();

    AbandonLevelView CreateAbandonLevelView();
}

/// <summary>Prefers the dialogs that a flow's context brings to the game's own.</summary>
public sealed class PlayLevelAssetSelector(IAssetModel mainAssetModel, IPlayFlowContextWithAssets? contextWithAssets)
    : IPlayLevelAssetSelector
{
    private OutOfMovesView? preparedOutOfMovesView;

    public LevelObjectiveView? CreateLevelObjectiveView() =>
        contextWithAssets?.HasCustomLevelObjectiveView() == true
            ? contextWithAssets.CreateLevelObjectiveView()
            : mainAssetModel.CreateLevelObjectiveView();

    public OutOfMovesView CreateOutOfMovesView()
    {
        if (TakePreparedOutOfMovesView() is { } prepared)
        {
            prepared.SceneObject.SetActive(true);
            return prepared;
        }
        return MakeOutOfMovesView();
    }

    public void PrepareOutOfMovesView()
    {
        if (preparedOutOfMovesView is { } waiting && waiting.IsAlive())
            return;
        // Its creation's callbacks and the modules' handlers run now; its labels are filled once, as it is made.
        // Inactive before the frame is drawn, it waits with no callback more, and its start and animations begin as
        // it is shown, as those of a view made then.
        OutOfMovesView view;
        using (UIWidget.HoldFills())
            view = MakeOutOfMovesView();
        view.SceneObject.SetActive(false);
        preparedOutOfMovesView = view;
    }

    public void DropPreparedOutOfMovesView()
    {
        if (TakePreparedOutOfMovesView() is { } unused)
            unused.SceneObject.Destroy();
    }

    private OutOfMovesView? TakePreparedOutOfMovesView()
    {
        var prepared = preparedOutOfMovesView;
        preparedOutOfMovesView = null;
        return prepared is not null && prepared.IsAlive() ? prepared : null;
    }

    private OutOfMovesView MakeOutOfMovesView() =>
        (contextWithAssets?.HasCustomOutOfMovesView() == true ? contextWithAssets.CreateOutOfMovesView() : null)
        ?? mainAssetModel.CreateOutOfMovesView();

    public AbandonLevelView CreateAbandonLevelView() =>
        (contextWithAssets?.HasCustomAbandonLevelView() == true ? contextWithAssets.CreateAbandonLevelView() : null)
        ?? mainAssetModel.CreateAbandonLevelView();
}
