namespace CorvaneModules.SeasonPass;

public interface ISeasonPassMetadataUpgrader
{
    /// <summary>One version step: <paramref name="toVersion"/> is <paramref name="fromVersion"/> + 1.</summary>
    Hashtable UpgradeMetadata(Hashtable table, int fromVersion, int toVersion);
}
