/*
 * Shows the progress of a chapter's download and loads the views that the flow opens. The flow
 * first sets the view to not started with an empty bar, and the first progress report switches it
 * over. Later reports only move the bar and change the line. The asset model finds each view by a
 * fixed resource path.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.RurezeRequiredDownloads.Assets;

/// <summary>The download of a chapter: a bar for the current item and a line that says which it is.</summary>
[Authored]
public sealed class DownloadAreasView : UIView
{
    public UIFillModifier? progressBar;

    public UILabel? progressText;

    public SceneObject? notStartedPivot;

    public SceneObject? startedPivot;

    /// <summary>
    /// Exactly one of the two pivots is active after this, provided that both are set.
    /// </summary>
    public void SetStart(bool isStarted)
    {
        startedPivot?.SetActive(isStarted);
        notStartedPivot?.SetActive(!isStarted);
    }

    /// <summary>
    /// The bar belongs to the current item, not the whole chapter: with three items it fills three
    /// times while the text goes from 1/3 to 3/3.
    /// </summary>
    public void UpdateUI(float progress, string text)
    {
        if (progressBar != null)
            progressBar.FillAmount = progress;
        if (progressText != null)
            progressText.text = text;
    }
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

    /// <summary>
    /// Throws with the path instead of returning null, so the flow uses its views without checking
    /// them.
    /// </summary>
    private static T Load<T>(string path)
        where T : class =>
        Resources.Load<T>(path) ?? throw new InvalidOperationException($"The built-in resource {path} is missing");
}
