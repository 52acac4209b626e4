using CorvaneModules.TeamBanners;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <summary>
/// Builds the new team's settings as the player fills the form; the button is grayed until they would pass, but a
/// press still tries, and the creation says what is missing. The settings outlive a switch of tabs.
/// </summary>
public sealed class TeamCreationTabContentController(
    ITabContentProvider tabContentProvider,
    ITeamTabEvents teamTabEvents,
    ITeamBanners teamBanners,
    ILevelSelector levelSelector,
    ITeamEditDetails teamEditDetails,
    ITeamOperations teamOperations,
    IHumanNumberConverter humanNumberConverter
) : TabContentControllerBase<ITeamCreationTabContent>(tabContentProvider, teamTabEvents)
{
    private readonly Fiber teamCreationFiber = new();
    private TeamSettingsEditor? editor;

    private TeamSettings TeamSettings => editor!.Settings;

    protected override void OnContentInstantiated()
    {
        var content = GetContent();
        editor = new TeamSettingsEditor(content, teamBanners, levelSelector, humanNumberConverter)
        {
            Settings = new()
            {
                Description = "",
                RequiredLevel = levelSelector.GetClosestStepToUserLevel(),
                Type = TeamTypes.OPEN,
            },
        };
        content.Initialize();
        editor.ShowAll();
        content.SetCreationCost(teamEditDetails.CostToCreate);
        content.CreateTeamPressed += OnCreateTeamPressed;
        content.TeamTypeToggled += editor.ToggleTeamType;
        content.RequiredLevelIncreased += editor.IncreaseRequiredLevel;
        content.RequiredLevelDecreased += editor.DecreaseRequiredLevel;
        content.ChangeBannerPressed += OnChangeBannerPressed;
        content.InputChanged += OnInputChanged;
        SetButtonState();
    }

    protected override void OnContentWillBeDestroyed()
    {
        var content = GetContent();
        content.CreateTeamPressed -= OnCreateTeamPressed;
        content.TeamTypeToggled -= editor!.ToggleTeamType;
        content.RequiredLevelIncreased -= editor.IncreaseRequiredLevel;
        content.RequiredLevelDecreased -= editor.DecreaseRequiredLevel;
        content.ChangeBannerPressed -= OnChangeBannerPressed;
        content.InputChanged -= OnInputChanged;
        teamCreationFiber.Terminate();
    }

    protected override void OnContentShown() { }

    protected override void OnContentHidden() { }

    public override string GetIdentifier() => TeamCreationTabButtonController.CREATE;

    private void SetButtonState()
    {
        if (teamOperations.CanCreateTeam(TeamSettings))
            GetContent().EnableCreateButton();
        else
            GetContent().DisableCreateButton();
    }

    private void OnInputChanged()
    {
        CopyTypedTexts();
        SetButtonState();
    }

    private void CopyTypedTexts()
    {
        TeamSettings.Name = GetContent().GetTypedName();
        TeamSettings.Description = GetContent().GetTypedDescription();
    }

    // A new team has no banner of its own yet, so none is ticked as current.
    private void OnChangeBannerPressed() => editor!.ChangeBanner("", SetButtonState);

    private void OnCreateTeamPressed()
    {
        if (!teamCreationFiber.IsTerminated)
            return;
        CopyTypedTexts();
        teamCreationFiber.Start(CreateTeam(TeamSettings.Clone(TeamSettings)));
    }

    // A team made raises the joined event, on which the team screen swaps its tabs.
    private IEnumerator CreateTeam(TeamSettings settings)
    {
        settings.Name = settings.Name?.Trim();
        yield return teamOperations.CreateTeam(settings, new());
    }
}
