using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>
/// A choice of the request selector; its frame is made on first use. A request kind's own choice derives from it to
/// show what it asks for.
/// </summary>
[Authored]
public class RequestSelectButton : Component, IRequestSelectButton
{
    public UIInstantiator frameInstantiator = null!;

    public event Action Clicked = delegate { };

    public UIElement UiElement => Require<UIElement>();

    private RadioButton Frame
    {
        get
        {
            if (frameInstantiator.GetInstance() is null)
                frameInstantiator.CreateInstance();
            return frameInstantiator.GetInstance<RadioButton>()
                ?? throw new InvalidDataException($"{SceneObject.Name} has no radio frame");
        }
    }

    public void Initialize() => Frame.Clicked += OnFrameClicked;

    public void Select() => Frame.Select();

    public void Deselect() => Frame.Deselect();

    public void SetActive() => Frame.SetActive();

    public void SetInactive() => Frame.SetInactive();

    protected override void OnDestroy()
    {
        if (frameInstantiator.GetInstance<RadioButton>() is { } frame)
            frame.Clicked -= OnFrameClicked;
    }

    private void OnFrameClicked() => Clicked();
}
