using CorvaneModules.BriskUi;
using CorvaneModules.TeamBanners;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <summary>One opening of the edit view: a save without changes asks the service nothing.</summary>
public sealed class EditViewController(
    IViewProvider viewProvider,
    ITeamOperations teamOperations,
    IDialogDisplayer dialogDisplayer,
    IBannerRepository teamBanners,
    ILevelSelector levelSelector,
    IHumanNumberConverter humanNumberConverter,
    ITeamEvents teamEvents,
    Func<BannerCellWidget> newBannerCell
) : ViewControllerBase(teamEvents)
{
    private readonly Fiber saveFiber = new();
    private IEditView? editView;
    private bool isTeamClosed;
    private TeamSettings existingTeamSettings = new();
    private TeamSettings editedTeamSettings = new();

    public IEnumerator ShowView(TeamSettings teamSettings, EnumeratorResult<TeamSettings> result)
    {
        existingTeamSettings = teamSettings;
        editedTeamSettings = TeamSettings.Clone(teamSettings);
        isTeamClosed = teamSettings.IsTeamClosed;
        editView = viewProvider.ShowEditView();
        editView.Initialize(teamBanners.GetAllBanners(), newBannerCell);
        editView.SetTeamName(teamSettings.Name ?? "");
        editView.SetTeamDescription(teamSettings.Description ?? "");
        editView.SetBanner(teamBanners.GetBanner(teamSettings.Banner));
        editView.SetRequiredLevel(humanNumberConverter.GetHumanNumber(teamSettings.RequiredLevel));
        editView.SetTeamType(isTeamClosed);
        SetEventHandlers();
        while (editView is UIView { ClosingResult: null } shown && shown.IsAlive())
            yield return null;
        result.value = existingTeamSettings;
    }

    protected override void SetEventHandlers()
    {
        base.SetEventHandlers();
        editView!.TeamTypeToggled += OnTeamTypeToggled;
        editView.RequiredLevelIncreased += OnRequiredLevelIncreased;
        editView.RequiredLevelDecreased += OnRequiredLevelDecreased;
        editView.ChangeBannerPressed += OnChangeBannerPressed;
        editView.SavePressed += OnSavePressed;
        editView.ClosePressed += CloseView;
    }

    protected override void ClearEventHandlers()
    {
        base.ClearEventHandlers();
        editView!.TeamTypeToggled -= OnTeamTypeToggled;
        editView.RequiredLevelIncreased -= OnRequiredLevelIncreased;
        editView.RequiredLevelDecreased -= OnRequiredLevelDecreased;
        editView.ChangeBannerPressed -= OnChangeBannerPressed;
        editView.SavePressed -= OnSavePressed;
        editView.ClosePressed -= CloseView;
    }

    public override void CloseView()
    {
        ClearEventHandlers();
        saveFiber.Terminate();
        (editView as UIView)?.Close(0);
    }

    private void OnTeamTypeToggled()
    {
        isTeamClosed = !isTeamClosed;
        editedTeamSettings.Type = isTeamClosed ? TeamTypes.CLOSED : TeamTypes.OPEN;
        editView!.SetTeamType(isTeamClosed);
    }

    private void OnRequiredLevelIncreased() => ShowLevel(levelSelector.GetNextStep(editedTeamSettings.RequiredLevel));

    private void OnRequiredLevelDecreased() =>
        ShowLevel(levelSelector.GetPreviousStep(editedTeamSettings.RequiredLevel));

    private void ShowLevel(int level)
    {
        editedTeamSettings.RequiredLevel = level;
        editView!.SetRequiredLevel(humanNumberConverter.GetHumanNumber(level));
    }

    private void OnChangeBannerPressed(string id)
    {
        editedTeamSettings.Banner = id;
        editView!.SetBanner(teamBanners.GetBanner(id));
    }

    private void OnSavePressed()
    {
        editedTeamSettings.Description = editView!.GetTypedDescription();
        if (existingTeamSettings.Equals(editedTeamSettings))
        {
            CloseView();
            return;
        }
        saveFiber.Start(Save(TeamSettings.Clone(editedTeamSettings)));
    }

    private IEnumerator Save(TeamSettings settings)
    {
        var saved = new EnumeratorResult<bool>();
        yield return teamOperations.EditTeam(settings, new TeamEditValidation(settings, dialogDisplayer), saved);
        if (!saved.value)
            yield break;
        existingTeamSettings = settings;
        CloseView();
    }
}
