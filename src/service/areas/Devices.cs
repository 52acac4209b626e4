/*
 * Gives each installation a public id and keeps its device info and a single settings backup.
 * Register creates or refreshes the row keyed by the device's uid, and the backup command later
 * updates that same row through its id, so it overwrites the previous backup and adds no row of
 * its own.
 */
namespace Orvelind.Service;

/// <summary>Registers installations. A device's own id is its secret, so others only ever see the id given here.</summary>
internal sealed class Devices(Database database, Func<string> newId) : IArea
{
    private readonly Database database = database.Migrate(
        "devices",
        [
            new(
                1,
                """
                CREATE TABLE IF NOT EXISTS devices (
                  id TEXT PRIMARY KEY, uid TEXT NOT NULL UNIQUE, info TEXT NOT NULL, registrations INTEGER NOT NULL, backup TEXT)
                """
            ),
        ]
    );

    /// <summary>The country that players are placed in: the service's own, since it looks up no addresses.</summary>
    public static string Country { get; } =
        System.Globalization.RegionInfo.CurrentRegion.TwoLetterISORegionName is var code && code != "IV" ? code : "US";

    public void Map(Routes routes)
    {
        routes.Game("/devices/v1/create-or-update", Access.NewDevice, Register);
        routes.Command(
            "/devices/v1/backup/save",
            Access.Device,
            call =>
                database.Execute(
                    "UPDATE devices SET backup = ?2 WHERE id = ?1",
                    call.DeviceId,
                    call.Body.Text("userSettings")
                )
        );
    }

    private JsonObject Register(GameCall call)
    {
        var info = call.Body.Table("device");
        // The uid in the body must equal the one the call was made under, or one device could
        // overwrite another's info.
        if (info.Text("uid") != call.DeviceUid)
            throw new Refusal(ReturnCode.ValidationError, "A device can only register itself.");
        // newId() runs on each call, but its value is stored only for a new uid. On a conflict the
        // old id stays, the info is replaced and the count goes from, say, 1 to 2; RETURNING
        // yields the stored id either way.
        var id = database.Text(
            """
            INSERT INTO devices (id, uid, info, registrations) VALUES (?1, ?2, ?3, 1)
            ON CONFLICT (uid) DO UPDATE SET info = ?3, registrations = devices.registrations + 1 RETURNING id
            """,
            newId(),
            call.DeviceUid,
            info
        );
        return new()
        {
            ["device"] = new JsonObject
            {
                ["_id"] = id,
                ["pushEnabled"] = info.OptionalFlag("pushEnabled") ?? true,
                ["countryCode"] = Country,
            },
        };
    }
}
