using System.Security.Cryptography;
using System.Text;

namespace Orvelind.Service;

/// <summary>Stands where an outside account provider would: it knows a few invented people and hands out their access tokens.</summary>
internal sealed class SocialAccounts(Database database, ServedFiles served, TimeProvider clock) : IArea
{
    private static readonly TimeSpan TokenLife = TimeSpan.FromDays(60);

    private readonly Database database = database.Migrate(
        "social_accounts",
        [
            new(
                1,
                "CREATE TABLE IF NOT EXISTS access_tokens (hash TEXT PRIMARY KEY, person TEXT NOT NULL, expires INTEGER NOT NULL)"
            ),
        ]
    );

    public IEnumerable<JsonObject> People => served.Read("people.json").Tables("people");

    public void Map(Routes routes)
    {
        routes.Json(
            "/social/people",
            (_, _) => new() { ["people"] = People.Select(person => person.Only("id", "name")).ToJsonArray() }
        );
        routes.Json("/social/login", (_, content) => LogIn(ServedFiles.Parse(content)?.OptionalText("id")));
    }

    /// <summary>The person whose token this is; null for one that is unknown or has expired.</summary>
    public string? OwnerOf(string token) =>
        database.Text(
            "SELECT person FROM access_tokens WHERE hash = ?1 AND expires > ?2",
            Hash(token),
            clock.GetUtcNow().ToUnixTimeSeconds()
        );

    /// <summary>Ends every session of the person, as taking back the game's permissions does.</summary>
    public void Revoke(string person) => database.Execute("DELETE FROM access_tokens WHERE person = ?1", person);

    private static string Hash(string token) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    private JsonObject LogIn(string? id)
    {
        if (!People.Any(person => person.Text("id") == id))
            return new Refusal(ReturnCode.NotFound, "No such person.").ToReply();
        var token = Secrets.NewSecret();
        var expires = (clock.GetUtcNow() + TokenLife).ToUnixTimeSeconds();
        database.Execute("INSERT INTO access_tokens VALUES (?1, ?2, ?3)", Hash(token), id, expires);
        return new()
        {
            ["id"] = id,
            ["accessToken"] = token,
            ["expiresAt"] = expires,
        };
    }
}
