using CorvaneModules.Localization;
using CorvaneModules.RuntimeTools;

namespace CorvaneModules.BriskUi;

/// <summary>Refuses a field that is empty, shows nothing that can be seen, or still shows its placeholder.</summary>
public class InputDefaultOrEmptyValidator : InputValidator
{
    public override bool IsValid() =>
        Input.Length > 0 && StringUtils.HasVisibleCharacter(Input) && Input != InputField.DefaultValue;

    public override string GetErrorMessage() => InputField.DefaultValue + L.Get(" cannot be empty");
}
