using CorvaneModules.TeamBanners;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <summary>
/// Builds the new team's settings as the player fills the form; the button is grayed until they would pass, but a
/// press still tries, and the creation says what is missing.
/// </summary>
public sealed class TeamCreationTabContentController(
    ITabContentProvider tabContentProvider,
    ITeamTabEvents teamTabEvents,
    IBannerRepository teamBanners,
    ILevelSelector levelSelector,
    ITeamEditDetails teamEditDetails,
    ITeamOperations teamOperations,
    Func<BannerCellWidget> newBannerCell,
    IHumanNumberConverter humanNumberConverter
) : TabContentControllerBase<ITeamCreationTabContent>(tabContentProvider, teamTabEvents)
{
    private readonly Fiber teamCreationFiber = new();
    private readonly TeamSettings teamSettings = new() { Description = "" };
    private bool isTeamClosed;
    private string bannerId = "";

    protected override void OnContentInstantiated()
    {
        var content = GetContent();
        teamSettings.RequiredLevel = levelSelector.GetClosestStepToUserLevel();
        teamSettings.Type = isTeamClosed ? TeamTypes.CLOSED : TeamTypes.OPEN;
        content.Initialize(teamBanners.GetAllBanners(), newBannerCell);
        content.SetTeamType(isTeamClosed);
        content.SetRequiredLevel(humanNumberConverter.GetHumanNumber(teamSettings.RequiredLevel));
        content.SetCreationCost(teamEditDetails.CostToCreate);
        content.CreateTeamPressed += OnCreateTeamPressed;
        content.TeamTypeToggled += OnTeamTypeToggled;
        content.RequiredLevelIncreased += OnRequiredLevelIncreased;
        content.RequiredLevelDecreased += OnRequiredLevelDecreased;
        content.ChangeBannerPressed += OnChangeBannerPressed;
        content.InputChanged += OnInputChanged;
        SetButtonState();
    }

    protected override void OnContentWillBeDestroyed()
    {
        var content = GetContent();
        content.CreateTeamPressed -= OnCreateTeamPressed;
        content.TeamTypeToggled -= OnTeamTypeToggled;
        content.RequiredLevelIncreased -= OnRequiredLevelIncreased;
        content.RequiredLevelDecreased -= OnRequiredLevelDecreased;
        content.ChangeBannerPressed -= OnChangeBannerPressed;
        content.InputChanged -= OnInputChanged;
        teamCreationFiber.Terminate();
    }

    protected override void OnContentShown() { }

    protected override void OnContentHidden() { }

    public override string GetIdentifier() => TeamCreationTabButtonController.CREATE;

    private void SetButtonState()
    {
        if (CanCreateTeam())
            GetContent().EnableCreateButton();
        else
            GetContent().DisableCreateButton();
    }

    private bool CanCreateTeam() => teamOperations.CanCreateTeam(teamSettings);

    private void OnInputChanged()
    {
        CopyTypedTexts();
        SetButtonState();
    }

    private void CopyTypedTexts()
    {
        teamSettings.Name = GetContent().GetTypedName();
        teamSettings.Description = GetContent().GetTypedDescription();
    }

    private void OnTeamTypeToggled()
    {
        isTeamClosed = !isTeamClosed;
        teamSettings.Type = isTeamClosed ? TeamTypes.CLOSED : TeamTypes.OPEN;
        GetContent().SetTeamType(isTeamClosed);
    }

    private void OnRequiredLevelIncreased() => ShowLevel(levelSelector.GetNextStep(teamSettings.RequiredLevel));

    private void OnRequiredLevelDecreased() => ShowLevel(levelSelector.GetPreviousStep(teamSettings.RequiredLevel));

    private void ShowLevel(int level)
    {
        teamSettings.RequiredLevel = level;
        GetContent().SetRequiredLevel(humanNumberConverter.GetHumanNumber(level));
    }

    private void OnChangeBannerPressed(string id)
    {
        bannerId = id;
        teamSettings.Banner = bannerId;
        GetContent().SetBanner(teamBanners.GetBanner(bannerId));
        SetButtonState();
    }

    private void OnCreateTeamPressed()
    {
        if (!teamCreationFiber.IsTerminated)
            return;
        CopyTypedTexts();
        teamCreationFiber.Start(CreateTeam(TeamSettings.Clone(teamSettings)));
    }

    // A team made raises the joined event, on which the team screen swaps its tabs.
    private IEnumerator CreateTeam(TeamSettings settings)
    {
        settings.Name = settings.Name?.Trim();
        yield return teamOperations.CreateTeam(settings, new());
    }
}
