using Moravel.UserSettings;

namespace Moravel.Props;

/// <summary>Removes the empty prop id that older versions could store, before the props state is read.</summary>
public sealed class PropDataCleaner : IPrivateSettingsMigrator
{
    public void Migrate(Hashtable privateSettings)
    {
        if (privateSettings["props"] is not Hashtable props)
            return;
        RemoveEmptyKey(props, "sk");
        RemoveEmptyKey(props, "ti");
    }

    private static void RemoveEmptyKey(Hashtable props, string table)
    {
        if (props[table] is Hashtable entries && entries.ContainsKey(""))
            entries.Remove("");
    }
}
