/*
 * Holds a player's cloud identity, copied from one of the service's two answers or filled property
 * by property through the empty constructor.
 */
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.UserAccounts;

/// <summary>A player as the game service knows them through an external account.</summary>
public sealed class CloudUser
{
    public CloudUser() { }

    public CloudUser(BasicCloudUserDTO user) =>
        (CloudId, ExternalId, AccountType, DisplayName) = (
            user.Id,
            user.ExternalId,
            user.AccountType,
            user.DisplayName
        );

    /// <summary>
    /// Takes the four shared fields through the basic constructor, then adds the two that only this
    /// answer carries; a user made from the basic one keeps a null secret and PushEnabled false.
    /// </summary>
    public CloudUser(CloudUserDTO user)
        : this((BasicCloudUserDTO)user) => (AuthSecret, PushEnabled) = (user.AuthSecret, user.PushEnabled);

    [JsonSerializable("_id")]
    public string? CloudId { get; set; }

    [JsonSerializable("externalId")]
    public string? ExternalId { get; set; }

    [JsonSerializable("accountType")]
    public string? AccountType { get; set; }

    [JsonSerializable("displayName")]
    public string? DisplayName { get; set; }

    [JsonSerializable("authSecret")]
    public string? AuthSecret { get; set; }

    [JsonSerializable("pushEnabled")]
    public bool PushEnabled { get; set; }

    /// <summary>
    /// Cuts at the first space, then to maxLength: "Maria Lund" with 3 gives "Mar", with 20
    /// "Maria". Null without a display name.
    /// </summary>
    public string? GetFirstName(int maxLength) =>
        DisplayName?.Split(' ')[0] is { } name ? name[..Math.Min(name.Length, maxLength)] : null;
}
