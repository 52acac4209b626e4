using CorvaneModules.Localization;

namespace CorvaneModules.BriskUi;

/// <summary>Refuses a field that is empty or still shows its placeholder.</summary>
public class InputDefaultOrEmptyValidator : InputValidator
{
    public override bool IsValid() => Input.Length > 0 && Input != InputField.DefaultValue;

    public override string GetErrorMessage() => InputField.DefaultValue + L.Get(" cannot be empty");
}
