namespace CorvaneModules.ExternalAccounts;

/// <summary>The player or a friend as an external account provider knows them.</summary>
public sealed class ExternalUser
{
    public string? DisplayName { get; init; }
    public string? FirstName { get; init; }
    public string? Id { get; init; }
    public string? Email { get; init; }

    /// <summary>Only the logged-in player has one.</summary>
    public string? AccessToken { get; init; }
    public string? AccountType { get; init; }
}
