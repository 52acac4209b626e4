namespace CorvaneModules.BriskUi;

/// <summary>Offers a label's text to components that do not know labels.</summary>
public class LabelText : Component
{
    [Authored, Required]
    public UILabel label = null!;

    [InstantiatorBase.SerializeLocalizableProperty]
    public string Text
    {
        get => label.text;
        set => label.text = value;
    }
}
