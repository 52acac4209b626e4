using CorvaneModules.BriskUi;

namespace CorvaneModules.UserSupport.View;

/// <summary>The view that says pictures cannot be picked without the permission.</summary>
public interface IRejectedPermissionRequestView : IUserSupportView
{
    event Action GoToNativeSettingsClicked;

    event Action Closed;

    void Close();
}

/// <summary>Says that pictures cannot be picked without the storage permission, with a way to the system's settings.</summary>
public sealed class RejectedPermissionRequestView : UIView, IRejectedPermissionRequestView
{
    public event Action GoToNativeSettingsClicked = delegate { };
    public event Action Closed = delegate { };

    public void GoToNativeSettings(UIEvent e) => GoToNativeSettingsClicked();

    public void Dismiss(UIEvent e) => Closed();

    public void Close() => Close(0);
}
