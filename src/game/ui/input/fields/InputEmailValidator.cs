using CorvaneModules.Localization;

namespace CorvaneModules.BriskUi;

/// <summary>Refuses a text that plainly is no e-mail address.</summary>
public class InputEmailValidator : InputValidator
{
    public override bool IsValid() => Input.Contains('@') && Input.Contains('.');

    public override string GetErrorMessage() => $"'{Input}' " + L.Get("Is not a valid email address");
}
