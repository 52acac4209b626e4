/*
 * Ties devices to users. Register has the social accounts confirm the outside account, finds or
 * creates the user row, and points the device's row in logins at it; a device has at most one
 * login, a user may have many. LogOut removes that row, and Delete removes the user. Each of them
 * names the rows it will touch to SignatureKeys before it writes them.
 */
namespace Orvelind.Service;

/// <summary>Turns an outside account into a user with a secret, and keeps track of who is logged in where.</summary>
internal sealed class Users(Database database, SocialAccounts social, SignatureKeys keys) : IArea
{
    private readonly Database database = database.Migrate(
        "users",
        [
            new(
                1,
                """
                CREATE TABLE IF NOT EXISTS users (
                  id TEXT PRIMARY KEY, account_type TEXT NOT NULL, external_id TEXT NOT NULL, secret TEXT NOT NULL,
                  display_name TEXT NOT NULL, friend_ids TEXT NOT NULL, UNIQUE (account_type, external_id));
                CREATE TABLE IF NOT EXISTS logins (
                  device_id TEXT PRIMARY KEY REFERENCES devices, user_id TEXT NOT NULL REFERENCES users ON DELETE CASCADE)
                """
            ),
        ]
    );

    public void Map(Routes routes)
    {
        routes.Game("/users/v4/create-or-update", Access.Device, Register);
        routes.Command("/users/v1/logout-from-device", Access.User, LogOut);
        routes.Command("/users/v1/logout-from-current-device", Access.User, LogOut);
        routes.Command("/users/v1/delete", Access.User, Delete);
    }

    private void Delete(GameCall call)
    {
        // Every device logged in as the user is logged out with it.
        keys.Changing(call, SignatureKeys.UsersTable, call.UserId);
        keys.Changing(call, SignatureKeys.LoginsTable, "");
        // The cascades declared on logins and settings take the user's rows there along.
        database.Execute("DELETE FROM users WHERE id = ?1", call.UserId);
    }

    private JsonObject Register(GameCall call)
    {
        var account = call.Body.Table("user");
        var externalId = account.Text("externalId");
        // The claimed external id must be the one that the token resolves to, checked before
        // anything is written.
        if (social.OwnerOf(account.OptionalText("accessToken") ?? "") != externalId)
            throw new Refusal(ReturnCode.InvalidAccessToken, "The access token has expired or is not this account's.");

        // For a known account the new id and secret are dropped and only the name and friends
        // change, so RETURNING hands every device of the user the same stored secret.
        var user = database.Document(
            """
            INSERT INTO users VALUES (?1, ?2, ?3, ?4, ?5, ?6)
            ON CONFLICT (account_type, external_id) DO UPDATE SET display_name = ?5, friend_ids = ?6
            RETURNING json_object(
              '_id', id, 'accountType', account_type, 'externalId', external_id, 'displayName', display_name, 'authSecret', secret)
            """,
            Secrets.NewId(),
            account.Text("accountType"),
            externalId,
            Secrets.NewSecret(),
            account.OptionalText("displayName") ?? "",
            account["friendIds"] as JsonArray ?? []
        )!;
        user["pushEnabled"] = account.OptionalFlag("pushEnabled") ?? true;
        keys.Changing(call, SignatureKeys.LoginsTable, call.DeviceId);
        // The upsert moves a device that was logged in as someone else over to this user.
        database.Execute(
            "INSERT INTO logins VALUES (?1, ?2) ON CONFLICT (device_id) DO UPDATE SET user_id = ?2",
            call.DeviceId,
            user.Text("_id")
        );
        return new() { ["user"] = user };
    }

    private void LogOut(GameCall call)
    {
        keys.Changing(call, SignatureKeys.LoginsTable, call.DeviceId);
        // Matching the user as well leaves the row alone if the device is logged in as another
        // user by now.
        database.Execute("DELETE FROM logins WHERE device_id = ?1 AND user_id = ?2", call.DeviceId, call.UserId);
    }
}
