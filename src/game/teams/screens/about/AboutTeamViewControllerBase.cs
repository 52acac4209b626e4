/*
 * Runs a team page from opening to closing, while subclasses choose the view, read the team and
 * fill in the rest. ShowView opens the view, starts Load on its own fiber and waits until the view
 * closes. Load downloads the team and calls UpdateView, which picks the error or the info state.
 * Overrides of OnViewShown and OnViewWillClose must call the base, which attaches and detaches the
 * event handlers.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TeamBanners;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <summary>Shows a team's page at once in its loading state, then fills it when the team has been read.</summary>
public abstract class AboutTeamViewControllerBase(ITeamEvents teamEvents, IBannerRepository teamBanners)
    : ViewControllerBase(teamEvents),
        IAboutTeamViewController
{
    private readonly Fiber loadFiber = new();
    private IAboutTeamView? aboutTeamView;

    protected IAboutTeamView? View => aboutTeamView;

    public IEnumerator ShowView()
    {
        aboutTeamView = ShowAndGetView();
        aboutTeamView.ShowLoadingGraphics();
        // Registered before the load starts, so the page cannot end in between and leave the load
        // running.
        yield return new Fiber.OnExit(loadFiber.Terminate);
        loadFiber.Start(Load());
        OnViewShown();
        // Ends once the view has a closing result or is no longer alive. A view that is not a
        // UIView fails the pattern, so the wait ends at once.
        while (aboutTeamView is UIView { ClosingResult: null } shown && shown.IsAlive())
            yield return null;
    }

    private IEnumerator Load()
    {
        yield return DownloadTeamFromCloud();
        UpdateView();
    }

    protected void UpdateView()
    {
        if (aboutTeamView is null)
            return;
        var team = GetTeam();
        // A team without an id counts as not read.
        if (team.Equals(Team.Null) || string.IsNullOrEmpty(team.Id))
        {
            aboutTeamView.ShowErrorGettingTeam();
            return;
        }
        aboutTeamView.ShowTeamInfo();
        aboutTeamView.UpdateLabels(team);
        var banner = teamBanners.GetBanner(team.Banner);
        aboutTeamView.UpdateBannerSprite(banner.Atlas, banner.Sprite?.name ?? "");
        UpdateViewSpecificData(team);
    }

    protected override void SetEventHandlers()
    {
        base.SetEventHandlers();
        if (aboutTeamView is not null)
            aboutTeamView.ClosePressed += CloseView;
    }

    protected override void ClearEventHandlers()
    {
        base.ClearEventHandlers();
        if (aboutTeamView is not null)
            aboutTeamView.ClosePressed -= CloseView;
    }

    public override void CloseView()
    {
        // Runs before the view closes, because the clean-up still uses the view to unsubscribe.
        OnViewWillClose();
        (aboutTeamView as UIView)?.Close(0);
    }

    protected virtual void OnViewShown() => SetEventHandlers();

    protected virtual void OnViewWillClose() => ClearEventHandlers();

    protected abstract IAboutTeamView ShowAndGetView();

    protected abstract IEnumerator DownloadTeamFromCloud();

    protected abstract ITeam GetTeam();

    protected abstract void UpdateViewSpecificData(ITeam team);
}
