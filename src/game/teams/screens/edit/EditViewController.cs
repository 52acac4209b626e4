/*
 * Lets the owner edit a clone of the team's settings and hands back that clone after a successful
 * save, or else the settings it was given. ShowView opens and fills the view, attaches the
 * handlers and waits until the view has closed. Meanwhile TeamSettingsEditor writes type, level
 * and banner into the clone, and the description is read only when save is pressed. The view and
 * the editor must exist before the handlers are attached, since attaching and detaching both use
 * them.
 */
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
    ITeamBanners teamBanners,
    ILevelSelector levelSelector,
    IHumanNumberConverter humanNumberConverter,
    ITeamEvents teamEvents
) : ViewControllerBase(teamEvents), IEditViewController
{
    private readonly Fiber saveFiber = new();
    private IEditView? editView;
    private TeamSettingsEditor? editor;
    /// <summary>
    /// Edits are compared with this at a save, and it is the result when nothing was saved.
    /// </summary>
    private TeamSettings existingTeamSettings = new();
    private TeamSettings editedTeamSettings = new();
    private bool didSaveChanges;
    /// <summary>
    /// True from attaching the handlers until the first Release, so they are detached only once.
    /// </summary>
    private bool subscribed;

    public IEnumerator ShowView(TeamSettings teamSettings, EnumeratorResult<TeamSettings> updatedSettingsResult)
    {
        existingTeamSettings = teamSettings;
        // The copy keeps the caller's object unchanged if the owner closes without saving, and
        // gives the later comparison two separate objects.
        editedTeamSettings = TeamSettings.Clone(teamSettings);
        var view = editView = viewProvider.ShowEditView();
        // The type, level and banner change the edited settings in place.
        editor = new TeamSettingsEditor(view, teamBanners, levelSelector, humanNumberConverter)
        {
            Settings = editedTeamSettings,
        };
        view.SetTeamName(teamSettings.Name ?? "");
        view.SetTeamDescription(teamSettings.Description ?? "");
        editor.ShowAll();
        SetEventHandlers();
        // Stops on a closing result or when the view is no longer alive, so a view that goes away
        // without a result does not keep this waiting.
        while (view is UIView { ClosingResult: null } shown && shown.IsAlive())
            yield return null;
        // Closed with every view at a change of screen, it lets go of the team events all the same.
        Release();
        updatedSettingsResult.value = didSaveChanges ? editedTeamSettings : existingTeamSettings;
    }

    protected override void SetEventHandlers()
    {
        subscribed = true;
        base.SetEventHandlers();
        editView!.TeamTypeToggled += editor!.ToggleTeamType;
        editView.RequiredLevelIncreased += editor.IncreaseRequiredLevel;
        editView.RequiredLevelDecreased += editor.DecreaseRequiredLevel;
        editView.ChangeBannerPressed += OnChangeBannerPressed;
        editView.SavePressed += OnSavePressed;
        editView.ClosePressed += OnClosePressed;
    }

    protected override void ClearEventHandlers()
    {
        base.ClearEventHandlers();
        editView!.TeamTypeToggled -= editor!.ToggleTeamType;
        editView.RequiredLevelIncreased -= editor.IncreaseRequiredLevel;
        editView.RequiredLevelDecreased -= editor.DecreaseRequiredLevel;
        editView.ChangeBannerPressed -= OnChangeBannerPressed;
        editView.SavePressed -= OnSavePressed;
        editView.ClosePressed -= OnClosePressed;
    }

    public override void CloseView()
    {
        Release();
        (editView as UIView)?.Close(0);
    }

    /// <summary>
    /// Runs twice in a normal close, first from CloseView and then after the wait in ShowView; the
    /// second call finds the flag lowered and returns. It also stops a save that is still running.
    /// </summary>
    private void Release()
    {
        if (!subscribed)
            return;
        subscribed = false;
        ClearEventHandlers();
        saveFiber.Terminate();
    }

    // The team's own banner wears the tick while the owner looks for another.
    private void OnChangeBannerPressed() => editor!.ChangeBanner(existingTeamSettings.Banner ?? "");

    private void OnClosePressed()
    {
        didSaveChanges = false;
        CloseView();
    }

    private void OnSavePressed()
    {
        // The editor does not track the description, so it has to be copied in before the
        // comparison, or a change to the text alone would go unnoticed.
        editedTeamSettings.Description = editView!.GetTypedDescription();
        if (existingTeamSettings.Equals(editedTeamSettings))
        {
            didSaveChanges = false;
            CloseView();
            return;
        }
        // Sends a clone, so presses made while the request runs do not alter the settings being
        // sent.
        saveFiber.Start(Save(TeamSettings.Clone(editedTeamSettings)));
    }

    private IEnumerator Save(TeamSettings settings)
    {
        var saved = new EnumeratorResult<bool>();
        yield return teamOperations.EditTeam(settings, new TeamEditValidation(settings, dialogDisplayer), saved);
        // A save that did not succeed leaves the view open and its handlers attached, so the owner
        // can adjust the settings and press save again.
        if (!saved.value)
            yield break;
        // Set before CloseView, which stops this very fiber through Release and lets ShowView go
        // on to read the flag.
        didSaveChanges = true;
        existingTeamSettings = settings;
        CloseView();
    }
}
