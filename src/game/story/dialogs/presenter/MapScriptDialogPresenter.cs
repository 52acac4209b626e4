/*
 * Keeps at most one overlay view and reuses it from line to line. PlayDialog opens the view when
 * there is none and replaces it when a line asks for another template; CloseDialog lets it animate
 * out, while Destroy drops it at once.
 */
using CorvaneModules.GameCore.UI;

namespace CorvaneModules.RurezeStory.Dialog;

/// <summary>The presenter of one task run: opens, plays and closes its overlay views.</summary>
public sealed class MapScriptDialogPresenter(IUIController uiController, DialogOverlayView? dialogOverlayViewTemplate)
    : IMapScriptDialogPresenter
{
    /// <summary>Above the map's own views, so that the conversation is in front of everything the story shows.</summary>
    public const float OverlayCameraDepth = 30;

    private DialogOverlayView? dialogView;
    private bool skipEnabled = true;
    private DialogOverlayView? currentDialogOverlayViewTemplate;

    public event Action SkipClicked = delegate { };

    /// <summary>
    /// Only stored here: neither playing nor closing reads or sets it, so the callers must keep it.
    /// </summary>
    public bool IsDialogRunning { get; set; }
    public bool IsDialogOpen { get; set; }
    public string? LastSpeakerID { get; set; }
    public string? LastListenerID { get; set; }

    public IEnumerator PlayDialog(DialogOverlayParams dialogParams)
    {
        dialogParams.viewTemplateToUse ??= dialogOverlayViewTemplate;
        if (currentDialogOverlayViewTemplate != dialogParams.viewTemplateToUse)
        {
            if (dialogView != null)
                yield return CloseDialog();
            currentDialogOverlayViewTemplate = dialogParams.viewTemplateToUse;
        }
        // Set after the possible close above, because CloseDialog resets it.
        IsDialogOpen = true;

        if (dialogView == null && currentDialogOverlayViewTemplate != null)
        {
            dialogView = uiController.ShowView(currentDialogOverlayViewTemplate);
            if (dialogView.ViewCamera is { } camera)
                camera.Depth = OverlayCameraDepth;
            // The setting may have been made while no view was open, so each new view is given it.
            dialogView.SetSkipEnabled(skipEnabled);
            dialogView.SkipClicked += DialogViewOnSkipClicked;
        }

        if (string.IsNullOrEmpty(dialogParams.text) || dialogView == null)
            yield break;
        yield return dialogView.PlayDialog(dialogParams);
    }

    public IEnumerator CloseDialog()
    {
        if (dialogView == null)
            yield break;
        // Kept in a local because Destroy may clear the field while this waits.
        var view = dialogView;
        IsDialogOpen = false;
        yield return view.CloseDialog();
        view.Close(0);
        while (!view.IsClosing)
            yield return null;
        // Unhooked and forgotten only when the view reports that it is closing; clearing the
        // template lets the next line choose afresh.
        view.SkipClicked -= DialogViewOnSkipClicked;
        dialogView = null;
        currentDialogOverlayViewTemplate = null;
    }

    public void Destroy()
    {
        if (dialogView == null)
            return;
        // The chosen template stays, so a later line with the same one simply opens a new view.
        dialogView.SkipClicked -= DialogViewOnSkipClicked;
        dialogView.Close(0);
        dialogView = null;
    }

    public void SetSkipEnabled(bool isEnabled)
    {
        skipEnabled = isEnabled;
        dialogView?.SetSkipEnabled(isEnabled);
    }

    private void DialogViewOnSkipClicked() => SkipClicked();
}
