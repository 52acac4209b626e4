using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.AgeInfo;

/// <summary>Where the player must accept the terms, or also give an age, before the first screen.</summary>
[ConfigProvider("AgeInfoConfig"), ObsoleteJsonName("ageThreshold")]
public sealed class AgeInfoConfig
{
    [JsonSerializable("isActive")]
    public bool isActive { get; set; }

    [JsonSerializable("countryFilter")]
    public CountryCodeContainer? countryFilter { get; set; }

    [JsonSerializable("termsOfServiceURL")]
    public string? termsOfServiceURL { get; set; }

    [JsonSerializable("privacyPolicyURL")]
    public string? privacyPolicyURL { get; set; }
}

/// <summary>The countries that need consent, each with what it requires.</summary>
[ObsoleteJsonName("CountryCodes", "CountryAgeThresholds")]
public sealed class CountryCodeContainer
{
    [JsonSerializable("CountryConsentRequirements")]
    public List<CountryConsentRequirement> CountryConsentRequirements { get; set; } = [];
}

/// <summary>What one country asks of a player before the game starts.</summary>
public sealed class CountryConsentRequirement
{
    /// <summary>Compared exactly with the country of the device's locale.</summary>
    [JsonSerializable("CountryCode")]
    public string? CountryCode { get; set; }

    [JsonSerializable("RequireAge")]
    public bool RequireAge { get; set; }

    [JsonSerializable("AgeThreshold")]
    public int AgeThreshold { get; set; }
}
