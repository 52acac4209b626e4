/*
 * Turns presses on the edit screen into plain events and leaves the drawing of the form to
 * TeamSettingsFormWidgets. A press enters through a method taking a UIEvent, passes its On method
 * and raises the event, while closing raises its event directly. The view changes no setting by
 * itself: a listener has to answer by calling the setters, or the screen stays as it was.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TeamBanners;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IEditView"/>
[Authored]
public sealed class EditView : UIView, IEditView
{
    /// <summary>
    /// Must equal the Id of a field in the form, because a read looks the field up by it and gives
    /// empty text when none matches.
    /// </summary>
    private const string DescriptionField = "Description";

    public UILabel teamNameLabel = null!;

    public UIInstantiator teamEditFormInstantiator = null!;

    public UIInstantiator teamTypeInputInstantiator = null!;

    public UIInstantiator requiredLevelInputInstantiator = null!;

    public UISprite bannerSprite = null!;

    [NotAuthored]
    private TeamSettingsFormWidgets? form;

    /// <summary>
    /// The empty delegates keep the events from being null, so a press before anyone has subscribed
    /// does nothing instead of throwing.
    /// </summary>
    public event Action TeamTypeToggled = delegate { };
    public event Action RequiredLevelIncreased = delegate { };
    public event Action RequiredLevelDecreased = delegate { };
    public event Action ChangeBannerPressed = delegate { };
    public event Action SavePressed = delegate { };
    public event Action ClosePressed = delegate { };

    /// <summary>
    /// Built on first use because the instantiators and the sprite are public fields, still null
    /// while the view is being constructed.
    /// </summary>
    private TeamSettingsFormWidgets Form =>
        form ??= new(teamEditFormInstantiator, teamTypeInputInstantiator, requiredLevelInputInstantiator, bannerSprite);

    // The team's name is shown as its owner wrote it, brackets and all.
    public void SetTeamName(string teamName)
    {
        teamNameLabel.ShowLiterally(teamName);
    }

    public void SetTeamDescription(string description) => Form.SetValue(DescriptionField, description);

    /// <summary>
    /// With the whole form checked, an invalid value in another field also makes this empty, as
    /// does text equal to the field's default.
    /// </summary>
    public string GetTypedDescription() => Form.GetTypedValue(DescriptionField, wholeForm: true);

    public void SetTeamType(bool isTeamClosed) => Form.SetTeamType(isTeamClosed);

    public void SetRequiredLevel(int requiredLevel) => Form.SetRequiredLevel(requiredLevel);

    public void SetBanner(IBanner banner) => Form.SetBanner(banner);

    public void ChangeBanner(UIEvent? uiEvent) => OnChangeBannerPressed();

    public void ToggleTeamType(UIEvent? uiEvent) => OnTeamTypeToggled();

    public void IncreaseRequiredLevel(UIEvent? uiEvent) => OnRequiredLevelIncreased();

    public void DecreaseRequiredLevel(UIEvent? uiEvent) => OnRequiredLevelDecreased();

    public void Save(UIEvent? uiEvent) => OnSavePressed();

    public void CloseClicked() => ClosePressed();

    public void OnChangeBannerPressed() => ChangeBannerPressed();

    public void OnTeamTypeToggled() => TeamTypeToggled();

    public void OnRequiredLevelIncreased() => RequiredLevelIncreased();

    public void OnRequiredLevelDecreased() => RequiredLevelDecreased();

    public void OnSavePressed() => SavePressed();
}
