namespace CorvaneModules.Privacy;

/// <summary>Everything known that counts as personal to the player; null where nothing is.</summary>
public interface IPersonalProperties
{
    event Action AnyValueUpdated;

    string? ProfileName { get; }
    string? Country { get; }
    string? ExternalId { get; }
    string? Email { get; }
    string? FirstName { get; }
    string? LastName { get; }
    string? DisplayName { get; }
    string? AccountType { get; }
    string? AdvertisingId { get; }
    string? DeviceId { get; }
    string? IdentifierForVendor { get; }
}
