using CorvaneModules.BriskUi;

namespace CorvaneModules.UserSupport.View;

/// <summary>Says that pictures cannot be picked without the storage permission, with a way to the system's settings.</summary>
public sealed class RejectedPermissionRequestView : UIView
{
    public event Action GoToNativeSettingsClicked = delegate { };
    public event Action Closed = delegate { };

    public void GoToNativeSettings(UIEvent e) => GoToNativeSettingsClicked();

    public void Dismiss(UIEvent e) => Closed();

    public void Close() => Close(0);
}
