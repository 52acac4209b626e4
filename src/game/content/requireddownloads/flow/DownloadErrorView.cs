using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.RurezeRequiredDownloads.Assets;

/// <summary>Says that the content could not come; the detail goes to the log, not to the player.</summary>
[Authored]
public sealed class DownloadErrorView : UIView
{
    public UILabel? errorLabel;

    public void UpdateUI(string errorMessage)
    {
        if (errorLabel != null)
            errorLabel.text = L.Get("Content could not be downloaded, please check your internet connection");
    }

    public void RetryClicked() => Close(0);
}
