/*
 * Presents the name form and the avatar area, and passes button presses on as events without
 * deciding anything itself. The controller subscribes first, then sets the title and name and
 * shows either the grid or the missing-avatars panel. On confirm it reads the typed name back from
 * here, and it unsubscribes before closing the view.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.ProfileViews;

/// <summary>The screen where the player names the profile and picks an avatar.</summary>
public interface IProfileEditView : IUIView
{
    event Action ConfirmPressed;
    event Action ClosePressed;

    void SetTitleLabel(string title);

    void SetProfileNameInput(string profileName);

    void ShowGrid();

    void SetCloseButtonActive(bool active);

    void ShowMissingAvatars();

    /// <summary>The name as the form's sanitizers left it, or empty when a validator refuses it.</summary>
    string GetTypedName();

    UIGridPanel GetUIGridPanel();
}

/// <inheritdoc cref="IProfileEditView"/>
[Authored]
public sealed class ProfileEditView : UIView, IProfileEditView
{
    /// <summary>
    /// The name is both written and read under this id, so it must match the field's id in the
    /// form; otherwise GetTypedName returns an empty string.
    /// </summary>
    public const string NameFieldId = "Name";

    private InputFieldsForm nameInputFieldsForm = null!;

    private UIGridPanel gridPanel = null!;

    private DialogFrame headerInstantiator = null!;

    private SceneObject gridPivot = null!;

    private SceneObject missingAvatarsPivot = null!;

    private SceneObject closeButtonRoot = null!;

    public event Action ConfirmPressed = delegate { };
    public event Action ClosePressed = delegate { };

    public void SetTitleLabel(string title) => headerInstantiator.Title = title;

    public void SetProfileNameInput(string profileName) =>
        nameInputFieldsForm.SetFieldValues(new Dictionary<string, string> { [NameFieldId] = profileName });

    /// <summary>
    /// ShowGrid and ShowMissingAvatars each set both pivots, so either can follow the other and
    /// just one panel is active afterwards.
    /// </summary>
    public void ShowGrid()
    {
        gridPivot.SetActive(true);
        missingAvatarsPivot.SetActive(false);
    }

    public void SetCloseButtonActive(bool active) => closeButtonRoot.SetActive(active);

    public void ShowMissingAvatars()
    {
        gridPivot.SetActive(false);
        missingAvatarsPivot.SetActive(true);
    }

    /// <summary>
    /// Validity is checked before the values are read. A refused name and an absent field both give
    /// an empty string, so the caller cannot tell them apart.
    /// </summary>
    public string GetTypedName() =>
        nameInputFieldsForm.IsInputValid() && nameInputFieldsForm.GetValues().TryGetValue(NameFieldId, out var name)
            ? name
            : "";

    public UIGridPanel GetUIGridPanel() => gridPanel;

    public void Create(UIEvent e) => ConfirmPressed();

    public void Dismiss(UIEvent e) => ClosePressed();
}
