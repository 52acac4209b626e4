using CorvaneModules.BriskUi;

namespace CorvaneModules.UserSupport.View;

/// <summary>A title, a message and one button, whose press the flow that showed it answers.</summary>
public interface IBackupRestoreResultView : IUserSupportView
{
    event Action Confirmed;

    void Show(string title, string message);

    void Close(int result);
}

/// <summary>"Restoring!" before the game closes to start on the restored garden, or that restoring failed.</summary>
[Authored]
public sealed class BackupRestoreResultView : UIView, IBackupRestoreResultView
{
    public UILabel title = null!;

    public UILabel message = null!;

    public event Action Confirmed = delegate { };

    public void Close(int result) => Close((object)result);

    public void Show(string title, string message)
    {
        this.title.text = title;
        this.message.text = message;
    }

    public void Confirm(UIEvent e) => Confirmed();
}
