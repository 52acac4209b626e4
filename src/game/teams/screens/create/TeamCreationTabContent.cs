/*
 * Shows the form that founds a team and turns its widgets' callbacks into plain events, which the
 * content controller answers by setting values back. The widgets are reached through Form and
 * CreateButton, which make them on first use. Typing is reported only after Initialize, and
 * OnDestroy undoes those subscriptions.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TeamBanners;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="ITeamCreationTabContent"/>
[Authored]
public sealed class TeamCreationTabContent : TabContentBase, ITeamCreationTabContent
{
    private const string NameField = "Name";
    private const string DescriptionField = "Description";

    public UISprite bannerSprite = null!;

    public UIInstantiator teamCreationFormsInstantiator = null!;

    public UIInstantiator teamTypeInputInstantiator = null!;

    public UIInstantiator requiredLevelInputInstantiator = null!;

    public UIInstantiator createButtonInstantiator = null!;

    /// <summary>
    /// Null until Form is first read, which tells OnDestroy whether there is anything to
    /// unsubscribe from.
    /// </summary>
    [NotAuthored]
    private TeamSettingsFormWidgets? form;

    public event Action CreateTeamPressed = delegate { };
    public event Action TeamTypeToggled = delegate { };
    public event Action RequiredLevelIncreased = delegate { };
    public event Action RequiredLevelDecreased = delegate { };
    public event Action ChangeBannerPressed = delegate { };
    public event Action InputChanged = delegate { };

    private TeamSettingsFormWidgets Form =>
        form ??= new(
            teamCreationFormsInstantiator,
            teamTypeInputInstantiator,
            requiredLevelInputInstantiator,
            bannerSprite
        );

    /// <summary>
    /// Creates the button when first needed, so that its price and look can be set at any time;
    /// later reads return the same instance. A template without the component throws here.
    /// </summary>
    private CreateButton CreateButton
    {
        get
        {
            if (createButtonInstantiator.GetInstance() is null)
                createButtonInstantiator.CreateInstance();
            return createButtonInstantiator.GetInstance<CreateButton>()
                ?? throw new InvalidDataException("The creation tab has no create button");
        }
    }

    /// <summary>
    /// Call it once: a second call would subscribe again, and each change would raise InputChanged
    /// twice. Submitting counts as a change too.
    /// </summary>
    public void Initialize()
    {
        Form.Form.InputChanged += OnInputChanged;
        Form.Form.Submit += OnInputChanged;
    }

    protected override void OnDestroy()
    {
        // Tests the field and not the Form property, which would build the widgets only to take
        // them down.
        if (form is not null)
        {
            form.Form.InputChanged -= OnInputChanged;
            form.Form.Submit -= OnInputChanged;
        }
        base.OnDestroy();
    }

    public string GetTypedName() => Form.GetTypedValue(NameField);

    public string GetTypedDescription() => Form.GetTypedValue(DescriptionField);

    public void SetTeamType(bool isTeamClosed) => Form.SetTeamType(isTeamClosed);

    public void SetRequiredLevel(int requiredLevel) => Form.SetRequiredLevel(requiredLevel);

    public void SetBanner(IBanner banner) => Form.SetBanner(banner);

    public void SetCreationCost(int cost) => CreateButton.SetCost(cost);

    public void EnableCreateButton() => CreateButton.SetDefault();

    public void DisableCreateButton() => CreateButton.SetGrayed();

    /// <summary>
    /// Drops the text, as the controller reads both fields again on any change.
    /// </summary>
    private void OnInputChanged(string text) => InputChanged();

    /// <summary>Bound to the create button, grayed or not.</summary>
    public void Confirm(UIEvent? uiEvent) => CreateTeamPressed();

    public void ChangeBanner(UIEvent? uiEvent) => ChangeBannerPressed();

    public void ToggleTeamType(UIEvent? uiEvent) => TeamTypeToggled();

    public void IncreaseRequiredLevel(UIEvent? uiEvent) => RequiredLevelIncreased();

    /// <summary>
    /// Changes no level itself; the controller's editor is subscribed to the event and works out
    /// the step.
    /// </summary>
    public void DecreaseRequiredLevel(UIEvent? uiEvent) => RequiredLevelDecreased();
}
