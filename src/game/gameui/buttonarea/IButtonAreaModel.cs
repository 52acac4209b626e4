namespace Corvane.GameCore.ButtonArea;

/// <summary>Gives each registered button one live copy, which sits in the matching area that was pushed last.</summary>
public interface IButtonAreaModel
{
    event Action<ButtonAreaButton> ButtonCreated;
    event Action<ButtonAreaButton> ButtonDestroyed;
    event Action<ButtonAreaButton, ButtonArea> ButtonChangedArea;

    void RegisterButton(
        ButtonAreaButton buttonTemplate,
        Action<ButtonAreaButton>? onCreated,
        Action<ButtonAreaButton>? onDestroyed,
        Action? onClicked
    );
    void RegisterButton(
        ButtonAreaCategory category,
        ButtonAreaButton buttonTemplate,
        Action<ButtonAreaButton>? onCreated,
        Action<ButtonAreaButton>? onDestroyed,
        Action? onClicked
    );
    void PrioritizeRegisteredButtonsInCategory(ButtonAreaCategory category);
    void UnregisterButton(ButtonAreaButton buttonTemplate);
    void UnregisterButtons(ButtonAreaCategory category);
    void PushArea(ButtonArea buttonArea);
    void PopArea(ButtonArea buttonArea);

    /// <summary>
    /// Copies ahead, inactive, the buttons that a view made from this template would make for its areas as it shows,
    /// for the frames in which such a view is readied; a button that lives already moves instead, and needs none.
    /// </summary>
    void PrepareButtonsFor(SceneObject viewTemplate);
}
