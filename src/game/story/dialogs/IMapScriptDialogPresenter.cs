namespace CorvaneModules.RurezeStory.Dialog;

/// <summary>The one way by which story actions reach the dialog overlay and its skip button.</summary>
public interface IMapScriptDialogPresenter
{
    /// <summary>True while a line plays or a close is under way.</summary>
    bool IsDialogRunning { get; set; }

    /// <summary>True from a conversation's first line until the overlay closes.</summary>
    bool IsDialogOpen { get; set; }

    string LastSpeakerID { get; set; }
    string LastListenerID { get; set; }

    // >> IEnumerator PlayDialog(DialogOverlayParams dialogParams)

    IEnumerator CloseDialog();

    event Action SkipClicked;

    /// <summary>Closes the overlay at once.</summary>
    void Destroy();

    /// <summary>Shows or hides the skip button, now and on overlays opened later.</summary>
    void SetSkipEnabled(bool isEnabled);
}
