namespace CorvaneModules.BriskUi;

/// <summary>Offers a label's text to components that do not know labels.</summary>
[Authored]
public class LabelText : Component
{
    public UILabel label = null!;

    [InstantiatorBase.SerializeLocalizableProperty]
    public string Text
    {
        get => label.text;
        set => label.text = value;
    }
}
