using CorvaneModules.Localization;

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

/// <summary>Refuses a field that is empty or still shows its placeholder.</summary>
public class InputDefaultOrEmptyValidator : InputValidator
{
    public override bool IsValid() => Input.Length > 0 && Input != InputField.DefaultValue;

    public override string GetErrorMessage() => InputField.DefaultValue + L.Get(" cannot be empty");
}

/// <summary>Refuses a text that plainly is no e-mail address.</summary>
public class InputEmailValidator : InputValidator
{
    public override bool IsValid() => Input.Contains('@') && Input.Contains('.');

    public override string GetErrorMessage() => $"'{Input}' " + L.Get("Is not a valid email address");
}
