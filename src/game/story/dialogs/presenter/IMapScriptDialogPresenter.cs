namespace CorvaneModules.RurezeStory.Dialog;

/// <summary>The one way story actions reach the dialog overlay, and the state of the conversation in progress.</summary>
public interface IMapScriptDialogPresenter
{
    /// <summary>True while a line plays or a close is under way; every line and close waits while it is set.</summary>
    bool IsDialogRunning { get; set; }

    /// <summary>True from a conversation's first line until the overlay is closed.</summary>
    bool IsDialogOpen { get; set; }

    /// <summary>The map speaker id of the last line's speaker.</summary>
    string? LastSpeakerID { get; set; }

    /// <summary>The map speaker id of the last line's listener.</summary>
    string? LastListenerID { get; set; }

    /// <summary>Opens the overlay if needed and plays one line; ends when the player has dismissed it.</summary>
    IEnumerator PlayDialog(DialogOverlayParams dialogParams);

    IEnumerator CloseDialog();

    event Action SkipClicked;

    /// <summary>Closes the overlay at once, without the panels' animation.</summary>
    void Destroy();

    /// <summary>Shows or hides the skip button, now and on overlays opened later.</summary>
    void SetSkipEnabled(bool isEnabled);
}
