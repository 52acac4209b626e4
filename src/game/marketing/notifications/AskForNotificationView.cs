using CorvaneModules.BriskUi;

namespace CorvaneModules.NotificationsPrompt;

public interface IAskForNotificationView
{
    bool ViewIsRunning { get; }

    bool UserAcceptedNotifications { get; }

    void Close();
}

/// <summary>Asks the player to let the game send notifications: allow, or not now.</summary>
public sealed class AskForNotificationView : UIView, IAskForNotificationView
{
    public bool ViewIsRunning { get; private set; } = true;

    public bool UserAcceptedNotifications { get; private set; }

    public void OnAccept(UIEvent e) => (ViewIsRunning, UserAcceptedNotifications) = (false, true);

    public void OnDismiss(UIEvent e) => (ViewIsRunning, UserAcceptedNotifications) = (false, false);

    public void Close() => Close(0);

    /// <summary>Closed any other way, by the back key say, it counts as not now.</summary>
    protected override void ViewDidDisappear()
    {
        ViewIsRunning = false;
        base.ViewDidDisappear();
    }
}
