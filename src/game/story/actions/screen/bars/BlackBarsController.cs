using CorvaneModules.GameCore.UI;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>The cinematic bars of story tasks; no task leaves them behind.</summary>
public interface IBlackBarsController
{
    IEnumerator ShowBars();

    IEnumerator HideBars();

    /// <summary>Brings bars that are in back on top of every view, without a slide.</summary>
    void RefreshBlackBars();
}

/// <inheritdoc/>
public sealed class BlackBarsController : IBlackBarsController
{
    private readonly IUIController uiController;
    private readonly IAssetModel assetModel;
    private BarsView? blackBarsView;
    private bool barsVisible;

    public BlackBarsController(IUIController uiController, IAssetModel assetModel, ITaskRunEvents taskRunEvents)
    {
        (this.uiController, this.assetModel) = (uiController, assetModel);
        taskRunEvents.TaskRunEnded.Register(_ => CloseAtRunEnd());
    }

    public bool BarsVisible => barsVisible;

    /// <summary>Null once the view manager has destroyed it, as all views go at a change of screen.</summary>
    public BarsView? OpenView => blackBarsView != null && blackBarsView.IsAlive() ? blackBarsView : null;

    public IEnumerator ShowBars()
    {
        var view = OpenView ?? Open();
        barsVisible = true;
        yield return view.Show();
    }

    public IEnumerator HideBars()
    {
        if (OpenView is not { } view)
            yield break;
        barsVisible = false;
        yield return view.Hide();
    }

    public void RefreshBlackBars()
    {
        if (OpenView == null || !barsVisible)
            return;
        Close();
        Open().SnapShow();
        barsVisible = true;
    }

    private BarsView Open() => blackBarsView = uiController.ShowView(assetModel.GetBarsView());

    private void Close()
    {
        if (OpenView is { } view && !view.IsClosing)
            view.Close(0);
        barsVisible = false;
        blackBarsView = null;
    }

    private IEnumerator CloseAtRunEnd()
    {
        Close();
        yield break;
    }
}
