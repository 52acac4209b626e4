namespace Moravel.UserSettings;

/// <summary>Brings a private table that an older version wrote up to date, in place.</summary>
public interface IPrivateSettingsMigrator
{
    void Migrate(Hashtable privateSettings);
}

/// <summary>Runs the migrators, in order, on every loaded or downloaded private table.</summary>
public sealed class UserSettingsPatcher(IReadOnlyList<IPrivateSettingsMigrator> migrators)
{
    public void PatchUpUserSettings(Hashtable? privateSettings, Hashtable? publicSettings)
    {
        if (privateSettings is null)
            return;
        foreach (var migrator in migrators)
            migrator.Migrate(privateSettings);
    }
}
