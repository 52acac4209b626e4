namespace CorvaneModules.BriskUi;

/// <summary>
/// Makes a tap on something beside a button, such as its caption, count as one on the button: its listeners and its
/// receiver hear of it as they would of a tap on the button itself.
/// </summary>
[Authored]
public sealed class UIButtonRelay : Component
{
    public UIButton button = null!;

    public void Relay()
    {
        if (button.IsAlive() && button.Enabled && button.SceneObject.ActiveInHierarchy)
            button.FireEvent();
    }
}
