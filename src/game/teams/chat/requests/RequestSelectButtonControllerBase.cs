/*
 * Holds the state of one choice and passes it on to the button that a subclass creates. Setup must
 * come before any call that reaches the button; after that a press runs Select, which updates the
 * frame, then the flag, then tells listeners. Deselecting the other choices is left to whoever
 * listens.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>
/// A choice of the request selector: a press selects it, and selecting it again says so again. Each request kind
/// gives its type and makes its own button.
/// </summary>
public abstract class RequestSelectButtonControllerBase : IRequestSelectButtonController
{
    private IRequestSelectButton? requestSelectButton;

    public event Action<IRequestSelectButtonController> Selected = delegate { };
    public event Action<IRequestSelectButtonController> Deselected = delegate { };

    public bool IsSelected { get; private set; }

    public bool IsActive { get; private set; }

    public abstract ChatMessageType RequestType { get; }

    /// <summary>
    /// Fails with a clear message when a choice is used before Setup, instead of a null reference
    /// somewhere later.
    /// </summary>
    protected IRequestSelectButton Button =>
        requestSelectButton ?? throw new InvalidOperationException("The request choice is not set up");

    public virtual void Setup()
    {
        // The field must be filled first, since attaching the handlers goes through Button, which
        // throws while it is null.
        requestSelectButton = CreateButton();
        requestSelectButton.Initialize();
        SetEventHandlers();
    }

    public virtual void TearDown()
    {
        // Tests the field rather than Button, so tearing down a choice that was never set up does
        // nothing.
        if (requestSelectButton is not null)
            ClearEventHandlers();
    }

    public virtual void SetPosition(Vector2 position)
    {
        var transform = Button.UiElement.Transform;
        // Only X and Y are replaced; the depth stays as it was.
        transform.LocalPosition = new Vector3(position.X, position.Y, transform.LocalPosition.Z);
    }

    public virtual void SetSize(Vector2 size) => Button.UiElement.SetSizeAndDoLayout(size);

    public virtual void SetParent(Transform parent)
    {
        var element = Button.UiElement;
        element.Transform.SetParent(parent, keepWorld: false);
        // The choice takes its new parent's layer, down through its children.
        element.SceneObject.SetLayerRecursively(parent.SceneObject.Layer);
    }

    public virtual void Select()
    {
        Button.Select();
        // Set before the event, so a listener that reads IsSelected already sees true.
        IsSelected = true;
        Selected(this);
    }

    public virtual void Deselect()
    {
        Button.Deselect();
        IsSelected = false;
        Deselected(this);
    }

    public virtual void SetActive()
    {
        Button.SetActive();
        IsActive = true;
    }

    public virtual void SetInactive()
    {
        Button.SetInactive();
        IsActive = false;
    }

    protected abstract IRequestSelectButton CreateButton();

    protected virtual void SetEventHandlers() => Button.Clicked += Select;

    protected virtual void ClearEventHandlers() => Button.Clicked -= Select;
}
