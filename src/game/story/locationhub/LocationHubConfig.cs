using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.LocationHub;

/// <summary>The location hub's settings from the service.</summary>
[ConfigProvider("LocationHub")]
public sealed class LocationHubConfig
{
    [JsonSerializable("DisableLocationsTab"), Description("Disable locations tab")]
    public bool DisableLocationsTab { get; set; }
}
