using System.Globalization;
using CorvaneModules.BriskUi;

namespace CorvaneModules.LevelHelps.Assets;

/// <summary>Shows the missing-assets view and follows the download until the helper closes it.</summary>
public interface IMissingAssetsViewController
{
    IEnumerator ShowView();
}

/// <inheritdoc/>
public sealed class MissingAssetsViewController(IViewProvider viewProvider, ILevelHelpsAssetAvailability availability)
    : IMissingAssetsViewController
{
    private const float UpdateSeconds = 1;
    private readonly Fiber updateFiber = new();
    private IMissingAssetsView? view;

    /// <summary>"46%" for 0.456; an exact half goes to the even neighbour.</summary>
    public static string FormatProgress(float progress) =>
        Math.Round(progress * 100, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";

    public IEnumerator ShowView()
    {
        var shown = view = viewProvider.ShowMissingAssetsView();
        shown.ClosePressed += CloseView;
        updateFiber.Start(UpdateProgress(shown));
        while (shown is UIView { ClosingResult: null } open && open.IsAlive())
            yield return null;
    }

    private IEnumerator UpdateProgress(IMissingAssetsView shown)
    {
        while (!availability.AreAllAssetsDownloaded)
        {
            shown.SetProgressBarProgress(availability.DownloadProgress);
            shown.SetLabelText(FormatProgress(availability.DownloadProgress));
            yield return FiberHelper.Wait(UpdateSeconds);
        }
        // The view stays until the helper closes it, whose close then starts the level.
        shown.SetProgressBarProgress(1);
        shown.SetLabelText("100%");
    }

    private void CloseView()
    {
        updateFiber.Terminate();
        if (view is null)
            return;
        view.ClosePressed -= CloseView;
        view.Close(0);
    }
}
