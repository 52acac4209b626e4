/*
 * Gives the profile screens their texts, tutorial list and templates, loaded by fixed resource
 * paths. Views and avatar widgets are copied from a template for each request, while the button,
 * the texts and the tutorial database are returned as the loaded resources. Callers pass the texts
 * through L.Get themselves, so the assets hold the untranslated wording.
 */
namespace CorvaneModules.ProfileViews.Assets;

/// <summary>The texts of the profile screens that designers set.</summary>
public interface IProfileEditViewStrings
{
    string CreateProfileHeaderText { get; }
    string EditProfileHeaderText { get; }
    string LoadingText { get; }
    string ErrorTitle { get; }
    string ErrorBody { get; }
    string ErrorButton { get; }
}

/// <inheritdoc/>
[Authored]
public sealed class ProfileEditViewStrings : Asset, IProfileEditViewStrings
{
    public string createProfileHeaderText = "Create Profile";

    public string editProfileHeaderText = "Edit Profile";

    public string loadingText = "Please Wait";

    /// <summary>
    /// The error texts start empty and are marked as required, unlike the headers and the loading
    /// text, which have usable defaults. They fill the dialog shown when the tutorial's profile
    /// screen ends without a save.
    /// </summary>
    [Required]
    public string errorTitle = "";

    [Required]
    public string errorBody = "";

    [Required]
    public string errorButton = "";

    public string CreateProfileHeaderText => createProfileHeaderText;
    public string EditProfileHeaderText => editProfileHeaderText;
    public string LoadingText => loadingText;
    public string ErrorTitle => errorTitle;
    public string ErrorBody => errorBody;
    public string ErrorButton => errorButton;
}

/// <summary>One tutorial of the profile screens, known by the id under which its completion is kept.</summary>
[Authored]
public sealed class ProfileEditViewTutorialDefinition
{
    /// <summary>
    /// Completion is stored under this id. If it changes, players who finished the tutorial count
    /// as not having done so and are asked again.
    /// </summary>
    public string uniqueId = "";

    public string UniqueId => uniqueId;
}

/// <summary>The tutorials of the profile screens, in order.</summary>
[Authored]
public sealed class ProfileEditViewTutorialDatabase : Asset
{
    /// <summary>
    /// The tutorial runner takes only the first entry, so order matters, and with an empty list it
    /// ends at once without asking for a profile.
    /// </summary>
    public List<ProfileEditViewTutorialDefinition> tutorials = [];

    public IReadOnlyList<ProfileEditViewTutorialDefinition> Tutorials => tutorials;
}

/// <summary>The templates and settings of the profile screens.</summary>
public interface IAssetModel
{
    IProfileEditView CreateProfileEditView();

    EditProfileButton GetEditProfileButton();

    IAvatarSelectorWidget CreateAvatarSelectorWidget();

    ProfileEditViewTutorialDatabase GetProfileEditViewTutorialDatabase();

    IProfileEditViewStrings GetProfileEditViewStrings();
}

/// <inheritdoc/>
public sealed class AssetModel : IAssetModel
{
    public IProfileEditView CreateProfileEditView() => Copy<ProfileEditView>("ProfileViews/ProfileEditView");

    /// <summary>
    /// Returns the component on the loaded resource itself, not on a copy; the button handler
    /// passes it to its base class as the button to use.
    /// </summary>
    public EditProfileButton GetEditProfileButton() =>
        Resources.Require<SceneObject>("ProfileViews/EditProfileButton").Get<EditProfileButton>()
        ?? throw new InvalidOperationException("ProfileViews/EditProfileButton carries no EditProfileButton.");

    public IAvatarSelectorWidget CreateAvatarSelectorWidget() =>
        Copy<AvatarSelectorWidget>("ProfileViews/AvatarSelectorWidget");

    public ProfileEditViewTutorialDatabase GetProfileEditViewTutorialDatabase() =>
        Resources.Require<ProfileEditViewTutorialDatabase>("ProfileEditViewTutorialDatabase");

    public IProfileEditViewStrings GetProfileEditViewStrings() =>
        Resources.Require<ProfileEditViewStrings>("ProfileEditViewStrings");

    /// <summary>
    /// Each call makes a separate copy, so changes to one view or widget leave the template and the
    /// other copies alone. The component must sit where Get finds it on the copied object; if it is
    /// absent, the error names both the path and the expected type.
    /// </summary>
    private static T Copy<T>(string path)
        where T : Component =>
        Template.Copy(Resources.Require<SceneObject>(path)).Get<T>()
        ?? throw new InvalidOperationException($"The profile template {path} has no {typeof(T).Name}.");
}
