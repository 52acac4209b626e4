namespace CorvaneModules.RurezeStory.Dialog;

/// <summary>The view in which conversations are shown, one line at a time.</summary>
public interface IDialogOverlayView
{
    IEnumerator PlayDialog(DialogOverlayParams dialogOverlayParams);
    IEnumerator CloseDialog();
    void Initialize();
    event Action SkipClicked;
    void SetSkipEnabled(bool isEnabled);
}
