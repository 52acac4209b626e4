/*
 * Exposes a dialog frame's title and close button as properties that an instantiator can set, each
 * passed straight on to the label, the button or the corner filler. The frame keeps no copy of
 * these values, so reads show the parts' present state.
 */
namespace CorvaneModules.BriskUi;

/// <summary>The frame of a dialog, with its title and close button.</summary>
[Authored]
public class DialogFrame : Component
{
    private UILabel? title = null;

    private UIButton closeButton = null!;

    /// <summary>Fills the close button's place when there is none.</summary>
    private SceneObject? rightCorner = null;

    [InstantiatorBase.SerializeLocalizableProperty]
    public string Title
    {
        get => title?.text ?? "";
        // Without a label the text is dropped and Title reads as empty; a null becomes an empty
        // text.
        set => title?.text = value ?? "";
    }

    [InstantiatorBase.SerializeProperty]
    public bool HasCloseButton
    {
        get => closeButton.SceneObject.ActiveSelf;
        set
        {
            closeButton.SceneObject.SetActive(value);
            // The filler is shown exactly when the button is not.
            rightCorner?.SetActive(!value);
        }
    }

    [InstantiatorBase.SerializeProperty]
    public bool TitleWordWrap
    {
        get => title?.multiLine ?? false;
        set => title?.multiLine = value;
    }

    [InstantiatorBase.SerializeProperty]
    public InstantiatorBase.MethodReference CloseReceiver
    {
        get => closeButton.Receiver;
        set => closeButton.Receiver = value;
    }

    public UIButton CloseButton => closeButton;
}
