/*
 * Passes calls on to a presenter that exists only during a task run. The start of a run creates
 * it, and the end closes its dialog and then drops it. In between, state and calls go through
 * Current, which throws when there is no run, whereas CloseDialog and Destroy then do nothing.
 */
using CorvaneModules.GameCore.UI;
using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeStory.Dialog;

namespace CorvaneModules.RurezeStory;

/// <summary>The presenter that every story action holds; it stands for a fresh presenter in each task run.</summary>
/// <remarks>So that no open view, conversation state or skip setting outlives its run.</remarks>
public sealed class MapScriptDialogPresenterProxy : IMapScriptDialogPresenter
{
    private readonly ITaskRunEvents taskRunEvents;
    private readonly IUIController uiController;
    private readonly IAssetModel assets;
    private IMapScriptDialogPresenter? dialogPresenter;

    public MapScriptDialogPresenterProxy(ITaskRunEvents taskRunEvents, IUIController uiController, IAssetModel assets)
    {
        this.taskRunEvents = taskRunEvents;
        this.uiController = uiController;
        this.assets = assets;
        taskRunEvents.TaskRunStarted += HandleTaskRunStarted;
        taskRunEvents.TaskRunEnded.Register(HandleTaskEnded);
    }

    // Skip presses reach the run through the run's events, not through this.
    public event Action SkipClicked = delegate { };

    public bool IsDialogRunning
    {
        get => Current.IsDialogRunning;
        set => Current.IsDialogRunning = value;
    }

    public bool IsDialogOpen
    {
        get => Current.IsDialogOpen;
        set => Current.IsDialogOpen = value;
    }

    public string? LastSpeakerID
    {
        get => Current.LastSpeakerID;
        set => Current.LastSpeakerID = value;
    }

    public string? LastListenerID
    {
        get => Current.LastListenerID;
        set => Current.LastListenerID = value;
    }

    private IMapScriptDialogPresenter Current =>
        dialogPresenter ?? throw new InvalidOperationException("The dialog presenter is only there during a task run.");

    /// <summary>
    /// Not an iterator itself, so outside a run it throws at the call and not at the routine's
    /// first step.
    /// </summary>
    public IEnumerator PlayDialog(DialogOverlayParams dialogParams) => Current.PlayDialog(dialogParams);

    public IEnumerator CloseDialog()
    {
        // Tolerates a missing presenter, so that closing is allowed outside a run. The check is
        // made when the routine runs.
        if (dialogPresenter != null)
            yield return dialogPresenter.CloseDialog();
    }

    public void SetSkipEnabled(bool isEnabled) => Current.SetSkipEnabled(isEnabled);

    public void Destroy()
    {
        dialogPresenter?.Destroy();
        dialogPresenter = null;
    }

    private void HandleTaskRunStarted(ITaskRunContext context)
    {
        // A new object resets everything at once: the open flag, the last speaker and listener,
        // and the skip setting, which starts enabled. The overlay template is also asked for anew.
        var presenter = new MapScriptDialogPresenter(uiController, assets.GetDialogOverlayView());
        presenter.SkipClicked += taskRunEvents.NotifySkipClicked;
        dialogPresenter = presenter;
    }

    private IEnumerator HandleTaskEnded(ITaskRunEndedInfo info)
    {
        // The animated close comes first, as Destroy would cut it off. Destroy then finds no view
        // left and only the presenter is dropped.
        yield return CloseDialog();
        Destroy();
    }
}
