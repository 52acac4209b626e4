using CorvaneModules.BriskUi;

namespace CorvaneModules.MenuTutorial;

/// <summary>The box in which a menu tutorial step says what to do.</summary>
public sealed class MenuTutorialMessage : Component
{
    [Authored, Required]
    private UILabel messageLabel = null!;

    [InstantiatorBase.SerializeLocalizableProperty]
    public string Message
    {
        get => messageLabel.text;
        set => messageLabel.text = value;
    }

    public UILabel Label => messageLabel;
}
