namespace Orvelind.Service.Tests;

/// <summary>The signature's keys held while the storage's reports of their changes are heard.</summary>
public sealed class SignatureKeysTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    /// <summary>
    /// A user is deleted while another request of the process reads the device the user is logged in on; before the
    /// delete commits comes a report of another device's login, or the reports begin again after the listening
    /// connection was lost. The read found the login that the delete is removing, and the next request after the
    /// delete's answer, which may come before its report, is to find nobody logged in.
    /// </summary>
    [Theory]
    [InlineData("another device's login is reported")]
    [InlineData("the reports begin")]
    public void AUserDeletedHereIsNotHeldAfterItsAnswerWhateverCameDuringItsTransaction(string during)
    {
        using var database = TestStorage.Open(folder.FullName);
        database.Migrate(
            "trial",
            [
                new(
                    1,
                    """
                    CREATE TABLE devices (id TEXT PRIMARY KEY, uid TEXT NOT NULL UNIQUE);
                    CREATE TABLE users (id TEXT PRIMARY KEY, secret TEXT NOT NULL);
                    CREATE TABLE logins (device_id TEXT PRIMARY KEY, user_id TEXT NOT NULL)
                    """
                ),
            ]
        );
        database.Execute("INSERT INTO devices VALUES ('d1', 'uid1')");
        database.Execute("INSERT INTO users VALUES ('u1', 'secret1')");
        database.Execute("INSERT INTO logins VALUES ('d1', 'u1')");
        var keys = new SignatureKeys(database);
        IHearsKeys hearer = keys;
        if (during == "the reports begin")
            hearer.Deaf();
        else
        {
            hearer.Hearing();
            // Held: a change that is not reported is not seen.
            Assert.Equal(("d1", "u1"), keys.OfDevice("uid1"));
            database.Execute("UPDATE logins SET user_id = 'u2'");
            Assert.Equal(("d1", "u1"), keys.OfDevice("uid1"));
            database.Execute("UPDATE logins SET user_id = 'u1'");
        }

        var delete = new GameCall(new(), "uid1", "d1", "u1");
        database.Transaction(() =>
        {
            keys.Changing(delete, SignatureKeys.UsersTable, "u1");
            keys.Changing(delete, SignatureKeys.LoginsTable, "");
            if (during == "the reports begin")
                hearer.Hearing();
            else
                hearer.Heard(SignatureKeys.LoginsTable, "d2");
            // Another request reads what is committed so far.
            Assert.Equal(("d1", "u1"), keys.OfDevice("uid1"));
            Assert.Equal(("d1", "secret1"), keys.OfUser("uid1", "u1"));
            database.Execute("DELETE FROM logins WHERE user_id = 'u1'");
            return database.Execute("DELETE FROM users WHERE id = 'u1'");
        });
        keys.Changed(delete);

        Assert.Equal(("d1", (string?)null), keys.OfDevice("uid1"));
        Assert.Equal(("d1", (string?)null), keys.OfUser("uid1", "u1"));
    }

    public void Dispose()
    {
        folder.Delete(recursive: true);
        TestStorage.Forget(folder.FullName);
    }
}
