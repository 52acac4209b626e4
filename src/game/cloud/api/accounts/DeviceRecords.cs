/*
 * Holds the bodies and the reply of the device endpoints. The attribute strings are the wire
 * names, so a property can be renamed freely but its string must stay as the service expects.
 */
namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>The body of <see cref="CreateOrUpdateDeviceRequest"/>.</summary>
public sealed class CreateOrUpdateDeviceParameters : CloudDto
{
    [JsonSerializable("device")]
    public LocalDeviceInfoDTO? Device { get; set; }
}

/// <summary>What a device reports about itself.</summary>
public sealed class LocalDeviceInfoDTO : CloudDto
{
    [JsonSerializable("uid")]
    public string? Uid { get; set; }

    [JsonSerializable("type")]
    public string? Type { get; set; }

    [JsonSerializable("store")]
    public string? Store { get; set; }

    [JsonSerializable("systemLanguage")]
    public string? SystemLanguage { get; set; }

    /// <summary>
    /// A plain bool, so a caller that never sets it leaves false; UserInformationDTO uses a
    /// nullable one instead.
    /// </summary>
    [JsonSerializable("pushEnabled")]
    public bool PushEnabled { get; set; }

    [JsonSerializable("gameThriveId")]
    public string? GameThriveId { get; set; }
}

/// <summary>The reply to <see cref="CreateOrUpdateDeviceRequest"/>.</summary>
public sealed class CreateOrUpdateDeviceResult : CloudDto
{
    [JsonSerializable("device")]
    public CloudDeviceDTO? Device { get; set; }
}

/// <summary>A device as the service registered it.</summary>
public sealed class CloudDeviceDTO : CloudDto
{
    /// <summary>
    /// Found only on the service's record; what the device sends about itself has Uid under another
    /// key.
    /// </summary>
    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("pushEnabled")]
    public bool PushEnabled { get; set; }

    [JsonSerializable("countryCode")]
    public string? CountryCode { get; set; }
}

/// <summary>The body of <see cref="BackupSaveRequest"/>.</summary>
public sealed class BackupSaveParameters : CloudDto
{
    /// <summary>
    /// Text, although UserSettingsParameters uses the same key for a UserSettingsDTO, so the caller
    /// has to serialize the settings before filling this in.
    /// </summary>
    [JsonSerializable("userSettings")]
    public string? UserSettings { get; set; }
}
