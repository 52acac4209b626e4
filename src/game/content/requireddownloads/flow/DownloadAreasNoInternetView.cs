using CorvaneModules.BriskUi;

namespace CorvaneModules.RurezeRequiredDownloads.Assets;

/// <summary>Asks the player to come back online; its one button tries again.</summary>
public sealed class DownloadAreasNoInternetView : UIView
{
    public void RetryClicked() => Close(0);
}
