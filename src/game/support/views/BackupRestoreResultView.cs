using CorvaneModules.BriskUi;

namespace CorvaneModules.UserSupport.View;

/// <summary>"Restoring!" before the game closes to start on the restored garden, or that restoring failed.</summary>
public sealed class BackupRestoreResultView : UIView
{
    [Authored, Required]
    public UILabel title = null!;

    [Authored, Required]
    public UILabel text = null!;

    public event Action Confirmed = delegate { };

    public void Show(string heading, string body)
    {
        title.text = heading;
        text.text = body;
    }

    public void ConfirmClicked(UIEvent e)
    {
        Close(0);
        Confirmed();
    }
}
