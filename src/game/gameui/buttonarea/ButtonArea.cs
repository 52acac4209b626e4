using CorvaneModules.BriskUi;

namespace Corvane.GameCore.ButtonArea;

/// <summary>A place on a screen for the buttons of one category, or, if it names a template, for that one button.</summary>
[Authored]
public sealed class ButtonArea : Instantiator
{
    public ButtonAreaCategory Category;

    public bool fitButtonSizeToArea;

    public bool stayAtPosition;

    public event Action? Destroyed;

    public bool IsInstanceArea => Template != null;

    public bool TemplateMatch(ButtonAreaButton? button) => button != null && button.SceneObject == Template;

    /// <summary>An area makes no copy of its own: the model hands it the one live button.</summary>
    public override void CreateInstance() { }

    public void FitButtonSizeToArea(ButtonAreaButton button)
    {
        if (button.Get<UIElement>() is not { } element || Get<UIElement>() is not { } area)
            return;
        element.autoSizing = UIAutoSizing.AllCorners;
        if (area.SizeIsValid)
            element.SetSizeAndDoLayout(area.Size);
        else
            area.Size = element.Size;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Destroyed?.Invoke();
    }
}
