using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.RurezeRequiredDownloads.Assets;

/// <summary>The download of a chapter: a bar for the current item and a line that says which it is.</summary>
public sealed class DownloadAreasView : UIView
{
    [Authored]
    public UIFillModifier? progressBar;

    [Authored]
    public UILabel? progressText;

    [Authored]
    public SceneObject? notStartedPivot;

    [Authored]
    public SceneObject? startedPivot;

    public void SetStart(bool isStarted)
    {
        startedPivot?.SetActive(isStarted);
        notStartedPivot?.SetActive(!isStarted);
    }

    public void UpdateUI(float progress, string text)
    {
        if (progressBar != null)
            progressBar.FillAmount = progress;
        if (progressText != null)
            progressText.text = text;
    }
}

/// <summary>Asks the player to come back online; its one button tries again.</summary>
public sealed class DownloadAreasNoInternetView : UIView
{
    public void RetryClicked() => Close(0);
}

/// <summary>Names the areas that the service does not offer.</summary>
public sealed class MissingAreasView : UIView
{
    [Authored]
    public UILabel? missingLabel;

    public void UpdateUI(IEnumerable<string> missingAreas)
    {
        if (missingLabel != null)
            missingLabel.text = string.Concat(missingAreas.Select(area => string.Format("{0}\n", area)));
    }

    public void RetryClicked() => Close(0);
}

/// <summary>Says that the content could not come; the detail goes to the log, not to the player.</summary>
public sealed class DownloadErrorView : UIView
{
    [Authored]
    public UILabel? errorLabel;

    public void UpdateUI(string errorMessage)
    {
        if (errorLabel != null)
            errorLabel.text = L.Get("Content could not be downloaded, please check your internet connection");
    }

    public void RetryClicked() => Close(0);
}

/// <summary>Where the flow finds its views.</summary>
public interface IAssetModel
{
    DownloadAreasNoInternetView GetDownloadAreasNoInternetView();
    DownloadAreasView GetDownloadAreasView();
    MissingAreasView GetMissingAreasView();
    DownloadErrorView GetDownloadErrorView();
}

/// <inheritdoc/>
public sealed class AssetModel : IAssetModel
{
    public DownloadAreasNoInternetView GetDownloadAreasNoInternetView() =>
        Load<DownloadAreasNoInternetView>("Areas/DownloadAreasNoInternetView");

    public DownloadAreasView GetDownloadAreasView() => Load<DownloadAreasView>("Areas/DownloadAreasView");

    public MissingAreasView GetMissingAreasView() => Load<MissingAreasView>("Areas/MissingAreasView");

    public DownloadErrorView GetDownloadErrorView() => Load<DownloadErrorView>("Areas/DownloadErrorView");

    private static T Load<T>(string path)
        where T : class =>
        Resources.Load<T>(path) ?? throw new InvalidOperationException($"The built-in resource {path} is missing");
}
