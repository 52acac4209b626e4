namespace CorvaneModules.BriskUi;

/// <summary>A rule that a text must meet.</summary>
public interface IInputValidator
{
    bool IsValid();

    string GetErrorMessage();
}

/// <summary>A rule for the field beside it; by itself it accepts everything.</summary>
public class InputValidator : InputFieldAccessorBase, IInputValidator
{
    public virtual bool IsValid() => true;

    public virtual string GetErrorMessage() => "";
}
