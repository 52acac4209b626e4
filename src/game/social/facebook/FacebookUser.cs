/*
 * Holds one user record filled from JSON, whose identity is the id alone, so lists and sets treat
 * a refetched user with a new name as the same one.
 */
namespace CorvaneModules.Facebook;

/// <summary>A user as the graph service describes them; two records with one id are the same user.</summary>
public sealed class FacebookUser
{
    [JsonSerializable("name")]
    public string? Name { get; set; }

    [JsonSerializable("first_name")]
    public string? FirstName { get; set; }

    [JsonSerializable("last_name")]
    public string? LastName { get; set; }

    [JsonSerializable("username")]
    public string? Username { get; set; }

    [JsonSerializable("gender")]
    public string? Gender { get; set; }

    [JsonSerializable("id")]
    public string? Id { get; set; }

    [JsonSerializable("installed")]
    public bool Installed { get; set; }

    [JsonSerializable("email")]
    public string? Email { get; set; }

    /// <summary>
    /// Two records that both have a null Id also compare equal.
    /// </summary>
    public override bool Equals(object? obj) => obj is FacebookUser other && Id == other.Id;

    /// <summary>
    /// Built from Id only, to agree with Equals; changing Id while the user sits in a hash set or
    /// dictionary makes it unfindable there.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Id);

    public override string ToString() =>
        $"[FacebookUser: name={Name}, first_name={FirstName}, last_name={LastName}, username={Username}, gender={Gender}, id={Id}, installed={Installed}]";
}
