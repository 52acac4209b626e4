using CorvaneModules.BriskUi;

namespace CorvaneModules.MenuTutorial;

/// <summary>The box in which a menu tutorial step says what to do.</summary>
[Authored]
public sealed class MenuTutorialMessage : Component
{
    private UILabel messageLabel = null!;

    [InstantiatorBase.SerializeLocalizableProperty]
    public string Message
    {
        get => messageLabel.text;
        set => messageLabel.text = value;
    }

    public UILabel Label => messageLabel;
}
