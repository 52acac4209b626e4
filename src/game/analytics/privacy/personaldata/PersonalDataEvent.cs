/*
 * Carries a snapshot of the player's personal data to analytics. Whether the data has changed is
 * told by PersonalData.Update, which compares a code made from the properties object, not from
 * this event. Update stores the new code before it returns true, so a report dropped at that point
 * is not asked for again until the data changes once more.
 */
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Privacy;

/// <summary>Reports the data that counts as personal to the player, whenever it has changed.</summary>
[Event("personalData"), EventCategory("Privacy")]
[EventDescription("This event is sent when the data that counts as personal to the player has changed.")]
public sealed class PersonalDataEvent(IPersonalProperties properties)
{
    /// <summary>
    /// The initializers read the constructor's parameter once and nothing else uses it, so the
    /// event keeps no reference to the properties object.
    /// </summary>
    [EventPropertyDescription("The name the player gave their profile on the game service.")]
    public OptionalParam<string> ProfileName { get; } = properties.ProfileName;

    [EventPropertyDescription("The first name from the external account.")]
    public OptionalParam<string> FirstName { get; } = properties.FirstName;

    [EventPropertyDescription("The last name from the external account.")]
    public OptionalParam<string> LastName { get; } = properties.LastName;

    [EventPropertyDescription("The display name from the external account.")]
    public OptionalParam<string> DisplayName { get; } = properties.DisplayName;

    [EventPropertyDescription("The e-mail address from the external account.")]
    public OptionalParam<string> Email { get; } = properties.Email;

    [EventPropertyDescription("The player's country as the game service determined it from the IP address.")]
    public OptionalParam<string> Country { get; } = properties.Country;

    [EventPropertyDescription("The advertising identifier.")]
    public OptionalParam<string> AdvertisingId { get; } = properties.AdvertisingId;

    [EventPropertyDescription("The external account's id.")]
    public OptionalParam<string> ExternalId { get; } = properties.ExternalId;

    [EventPropertyDescription("The external account's type, such as Facebook.")]
    public OptionalParam<string> AccountType { get; } = properties.AccountType;

    /// <summary>
    /// The only required parameter here: the event must carry a device id, while the other values
    /// may be absent.
    /// </summary>
    [EventPropertyDescription("The device id.")]
    public RequiredParam<string> DeviceId { get; } = properties.DeviceId;

    [EventPropertyDescription("The vendor-scoped device identifier; absent where the system has none.")]
    public OptionalParam<string> IdentifierForVendor { get; } = properties.IdentifierForVendor;
}
