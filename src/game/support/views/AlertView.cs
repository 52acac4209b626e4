using CorvaneModules.BriskUi;

namespace CorvaneModules.UserSupport.View;

/// <summary>A message with an OK button.</summary>
public interface IAlertView : IUserSupportView
{
    bool IsShowing { get; }

    event Action Closed;

    void Show(string message);
}

/// <summary>A message with an OK button: how support tells of a request that failed.</summary>
[Authored]
public sealed class AlertView : UIView, IAlertView
{
    public UILabel label = null!;

    public event Action Closed = delegate { };

    public bool IsShowing { get; private set; }

    public void Show(string message)
    {
        IsShowing = true;
        label.text = message;
    }

    public void Dismiss(UIEvent e)
    {
        IsShowing = false;
        Close(0);
        Closed();
    }
}
