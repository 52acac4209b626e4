using CorvaneModules.BriskUi;

namespace CorvaneModules.UserSupport.View;

/// <summary>Asks whether the offered backup is to be turned down for good.</summary>
public interface IBackupDismissConfirmationView : IUserSupportView
{
    event Action Confirmed;

    event Action Dismissed;

    void Close();
}

/// <inheritdoc cref="IBackupDismissConfirmationView"/>
public sealed class BackupDismissConfirmationView : UIView, IBackupDismissConfirmationView
{
    public event Action Confirmed = delegate { };

    public event Action Dismissed = delegate { };

    public void Close() => Close(0);

    public void DismissBackup(UIEvent e) => Confirmed();

    public void AbortDismissal(UIEvent e) => Dismissed();
}
