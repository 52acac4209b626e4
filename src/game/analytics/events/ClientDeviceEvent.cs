/*
 * Takes a snapshot of the device while the event is being constructed: the property initializers
 * read the platform helpers once, and nothing can be set afterwards. A later change, such as a new
 * time zone or less free storage, therefore shows only in a newly made event. Values that need
 * translating into fixed codes come through ClientDeviceEventUtils; the others are passed on much
 * as the helpers give them.
 */
using CorvaneModules.SystemInformation;
using Orvelind.Platform;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Analytics;

/// <summary>Describes the device, at the start of every session.</summary>
[Event("clientDevice"), EventCategory("CorvaneAnalytics")]
[EventDescription(
    "This event is sent as one of the initial events sent when the game boots, or is resumed from the background.  It contains information about the device running the game, such as; device type, model, operating system and so on."
)]
public sealed class ClientDeviceEvent
{
    public RequiredParam<string> Model { get; } = SystemInfoHelper.Model;
    public RequiredParam<string> Device { get; } = SystemInfoHelper.Device;
    public RequiredParam<string> DeviceName { get; } = Machine.DeviceModel;
    public RequiredParam<string> DeviceType { get; } = ClientDeviceEventUtils.GetDeviceType();
    public RequiredParam<string> DeviceModel { get; } = Machine.DeviceModel;
    public RequiredParam<string> OperatingSystem { get; } = ClientDeviceEventUtils.GetOperatingSystem();
    /// <summary>
    /// Falls back to the whole system text when no version can be picked out of it, and then equals
    /// OperatingSystemRaw.
    /// </summary>
    public RequiredParam<string> OperatingSystemVersion { get; } = ClientDeviceEventUtils.GetOperatingSystemVersion();
    public RequiredParam<string> OperatingSystemRaw { get; } = Machine.OperatingSystemText;
    public RequiredParam<string> Manufacturer { get; } = SystemInfoHelper.Manufacturer;

    [EventPropertyDescription("The time zone offset for the client from UTC.")]
    public RequiredParam<string> TimezoneOffset { get; } = ClientDeviceEventUtils.GetTimezoneOffset();
    /// <summary>
    /// A language without a code is sent as "en", so this value alone does not prove that the
    /// device is set to English.
    /// </summary>
    public RequiredParam<string> DeviceLanguageCode { get; } = ClientDeviceEventUtils.GetDeviceLanguageCode();
    public OptionalParam<string> AdvertisingId { get; } = SystemInfoHelper.AdvertisingId;

    [EventPropertyDescription("Denotes whether ad tracking is enabled or not.")]
    public OptionalParam<bool> AdTrackingEnabled { get; } = SystemInfoHelper.AdTrackingEnabled;
    /// <summary>
    /// An empty identifier is turned into null, so that the optional parameter gets no text instead
    /// of a blank one.
    /// </summary>
    public OptionalParam<string> IdentifierForVendor { get; } = SystemInfoHelper.IFV is { Length: > 0 } id ? id : null;
    /// <summary>
    /// The four storage figures are not scaled here, so their unit is the one that ActivityAndroid
    /// returns.
    /// </summary>
    public OptionalParam<double> AvailableInternalStorage { get; } = ActivityAndroid.getAvailableInternalStorageSize();
    public OptionalParam<double> TotalInternalStorage { get; } = ActivityAndroid.getTotalInternalStorageSize();
    public OptionalParam<double> AvailableExternalStorage { get; } = ActivityAndroid.getAvailableExternalStorageSize();
    public OptionalParam<double> TotalExternalStorage { get; } = ActivityAndroid.getTotalExternalStorageSize();
    /// <summary>
    /// Sent as the text that the status's ToString gives, so a change to that text changes the
    /// collected value.
    /// </summary>
    public RequiredParam<string> TrackingAuthorizationStatus { get; } =
        SystemInfoHelper.GetTrackingAuthorizationStatus().ToString();
    public RequiredParam<string> Store { get; } = SystemInfoHelper.GetStore();
}
