using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.Localization;
using CorvaneModules.TeamBanners;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.ViewAssetBundles;

namespace Moravel.Teams;

/// <summary>
/// Shows the team button once the teams are enabled and the player has reached their level, follows the team
/// bundle's download, then shows the own team's banner and opens the team screen.
/// </summary>
public sealed class OpenTeamViewButtonHandler(
    OpenTeamViewButton openTeamViewButton,
    IAssetsDownloader downloader,
    ITeamsAccessState access,
    IOpenTeamViewFlow openTeamView,
    ITeamUserAccount account,
    IBannerRepository banners,
    ITeamEvents events,
    IBasicDialogViewController dialogs
)
{
    /// <summary>How often a failed download is tried again while the bar shows.</summary>
    private const float RetryInterval = 0.25f;

    private readonly Fiber progressFiber = new();

    public void Setup()
    {
        openTeamViewButton.Clicked += OnClicked;
        account.TeamChanged += ShowBanner;
        events.PlayerJoinedTeam += ShowBanner;
        events.PlayerLeftTeam += ShowBanner;
        events.TeamEdited += OnTeamEdited;
        if (!access.IsAvailable())
        {
            openTeamViewButton.Hide();
            return;
        }
        openTeamViewButton.Show();
        downloader.StartDownload();
        if (downloader.AreAllAssetsDownloaded)
            ShowAsAvailable();
        else
            progressFiber.Start(FollowDownload());
    }

    public void TearDown()
    {
        openTeamViewButton.Clicked -= OnClicked;
        account.TeamChanged -= ShowBanner;
        events.PlayerJoinedTeam -= ShowBanner;
        events.PlayerLeftTeam -= ShowBanner;
        events.TeamEdited -= OnTeamEdited;
        progressFiber.Terminate();
    }

    private IEnumerator FollowDownload()
    {
        openTeamViewButton.ShowAssetsDownloadPivot();
        var untilRetry = 0f;
        // The bar follows the download frame by frame.
        while (!downloader.AreAllAssetsDownloaded)
        {
            openTeamViewButton.ShowProgress(downloader.DownloadProgress);
            untilRetry -= Orvelind.Engine.Time.Delta;
            if (untilRetry <= 0)
            {
                downloader.StartDownload();
                untilRetry = RetryInterval;
            }
            yield return null;
        }
        ShowAsAvailable();
    }

    private void ShowAsAvailable()
    {
        openTeamViewButton.ShowDefaultPivot();
        ShowBanner();
    }

    private void OnTeamEdited(TeamSettings settings) => ShowBanner();

    private void ShowBanner()
    {
        if (!downloader.AreAllAssetsDownloaded)
            return;
        if (!account.IsTeamMember)
        {
            openTeamViewButton.ShowBanner(null, "");
            return;
        }
        var banner = banners.GetBanner(account.MyTeam.Banner);
        openTeamViewButton.ShowBanner(banner.Atlas, banner.Sprite?.name ?? "");
    }

    private void OnClicked()
    {
        if (!downloader.AreAllAssetsDownloaded)
        {
            dialogs.ShowBasicDialogView(
                L.Get("Downloading"),
                L.Get("You need to wait for all assets to download, before you can access teams."),
                L.Get("OK")
            );
            return;
        }
        openTeamView.Run();
        // The screen reads the own team again after a join or a leave, after the news went out: show what it read.
        progressFiber.Start(ShowBannerWhenClosed());
    }

    private IEnumerator ShowBannerWhenClosed()
    {
        while (openTeamView.IsRunning())
            yield return null;
        ShowBanner();
    }
}
