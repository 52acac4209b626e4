/*
 * Builds a flat table of strings about the device, the accounts and the game for one support
 * message. CreateMetaData collects the simple values first, adds account entries only where an
 * account is present, then asks the IClientMessageMetaDataProvider for settings and custom data.
 * Nothing is kept between calls, so each table reflects the state at that moment.
 */
using CorvaneModules.JSON;
using CorvaneModules.SystemInformation;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.UserSupport.DataProviders;

/// <summary>
/// The device, the version, the player's accounts, the whole game state and a few facts of the game, built for each
/// message at the moment it is sent. It holds the player's e-mail and settings: it is sent, never logged.
/// </summary>
public sealed class MessageMetaData(
    IClientMessageMetaDataProvider clientMessageMetaDataProvider,
    IAccount account,
    ISystemInfo systemInfo
) : IMessageMetaData
{
    public Hashtable CreateMetaData()
    {
        var values = new Dictionary<string, string>
        {
            ["Version"] = systemInfo.GetVersionName() + "-" + systemInfo.GetVersionCode(),
            ["DeviceID"] = systemInfo.GetDeviceId(),
            ["DeviceType"] = systemInfo.GetDeviceType(),
            ["DeviceModel"] = systemInfo.GetModel(),
            ["DeviceManufacturer"] = systemInfo.GetManufacturer(),
            ["DeviceOperatingSystem"] = systemInfo.GetDeviceOperatingSystemVersion(),
            ["DeviceLanguage"] = SystemLocale.Language.ToString(),
            ["UserIsPaying"] = clientMessageMetaDataProvider.UserIsPaying ? "True" : "False",
        };
        // Both conditions are needed: an external user that exists but is not logged in adds none
        // of the keys below.
        if (account.GetExternalUser() is { } external && account.IsUserLoggedIn())
        {
            values["DisplayName"] = external.DisplayName ?? "";
            values["ExternalAccountID"] = external.Id ?? "";
            values["AccountType"] = external.AccountType ?? "";
            // Unlike the three values above, which fall back to "", a missing e-mail leaves its
            // key out altogether.
            if (!string.IsNullOrEmpty(external.Email))
                values["Email"] = external.Email;
        }
        // Device and user are checked separately, so a message can carry one cloud id without the
        // other.
        if (account.HasValidCloudDevice())
            values["CorvaneDeviceID"] = account.GetCloudDevice()?.CloudId ?? "";
        if (account.HasValidCloudUser())
            values["CorvaneUserID"] = account.GetCloudUser()?.CloudId ?? "";
        var table = new Hashtable();
        foreach (var (key, value) in values)
            table[key] = value;
        clientMessageMetaDataProvider.AddUserSettings(out var privateSettings, out var publicSettings);
        // Nested tables are turned into JSON text, which keeps every value in the outer table a
        // string; a reader has to parse this one separately.
        table["userSettings"] = JsonText.Write(
            new Hashtable { ["privateSettings"] = privateSettings, ["publicSettings"] = publicSettings }
        );
        clientMessageMetaDataProvider.AddCustomData(out var customData);
        table["customData"] = JsonText.Write(customData);
        return table;
    }
}
