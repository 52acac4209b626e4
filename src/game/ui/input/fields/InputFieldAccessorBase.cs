namespace CorvaneModules.BriskUi;

/// <summary>Reads and writes the field on its own object.</summary>
public abstract class InputFieldAccessorBase : Component
{
    /// <summary>The field's text, without the white space around it.</summary>
    public string Input
    {
        get => InputField.Text.Trim();
        set
        {
            InputField.Text = value;
            InputField.Label.MarkAsChanged();
        }
    }

    protected InputField InputField => field ??= Require<InputField>();
}
