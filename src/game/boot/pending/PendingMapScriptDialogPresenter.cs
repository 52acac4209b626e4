using CorvaneModules.RurezeStory.Dialog;

namespace Moravel.Pending;

/// <summary>Stands in for the dialog presenter: no line ever runs, so there is nothing to close.</summary>
public sealed class PendingMapScriptDialogPresenter : IMapScriptDialogPresenter
{
    public bool IsDialogRunning { get; set; }
    public bool IsDialogOpen { get; set; }
    public string LastSpeakerID { get; set; } = "";
    public string LastListenerID { get; set; } = "";

    public event Action SkipClicked
    {
        add { }
        remove { }
    }

    public IEnumerator CloseDialog()
    {
        IsDialogOpen = false;
        yield break;
    }

    public void Destroy() => IsDialogOpen = false;

    public void SetSkipEnabled(bool isEnabled) { }
}
