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
            // Written back unchanged, a long placeholder would be cut to the limit and then pass for input.
            if (value == InputField.Text)
                return;
            InputField.Text = value;
            InputField.Label.MarkAsChanged();
        }
    }

    protected InputField InputField => field ??= Require<InputField>();
}
