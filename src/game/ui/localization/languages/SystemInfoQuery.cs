namespace CorvaneModules.Localization;

/// <summary>What localization needs to know about the device.</summary>
public interface ISystemInfoQuery
{
    string GetLocaleCountryCode();
}

/// <summary>Answers from the device's locale.</summary>
public sealed class SystemInfoQuery : ISystemInfoQuery
{
    public string GetLocaleCountryCode() => SystemLocale.CountryCode;
}
