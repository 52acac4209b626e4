using System.Runtime.CompilerServices;
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.SpecialOffers;

/// <summary>
/// An offer instance's metadata at the version its handler reads. The service may send an older version, which the
/// feature manager upgrades only in the instances it keeps, and its merge puts the service's copy back in them; so an
/// offer reads a copy upgraded step by step through its handler, made once per table, and none when a step refuses.
/// </summary>
public static class OfferMetaData
{
    private static readonly ConditionalWeakTable<Hashtable, Upgraded> Copies = new();

    /// <summary>The table to read: the instance's own when it is current, else its upgraded copy or none.</summary>
    public static Hashtable? AtHandlerVersion(IFeatureTypeHandler handler, FeatureData featureData) =>
        featureData.MetaVersion >= handler.MetaDataVersion || featureData.MetaData is not { } original
            ? featureData.MetaData
            : Copies.GetValue(original, table => new(Upgrade(handler, table, featureData.MetaVersion))).Table;

    public static T? Read<T>(IFeatureManager featureManager, IFeatureTypeHandler handler, FeatureData featureData)
        where T : class =>
        AtHandlerVersion(handler, featureData) is { } table
            ? featureManager.GetFeatureInstanceMetaData<T>(
                table == featureData.MetaData ? featureData : new FeatureData { MetaData = table }
            )
            : null;

    private static Hashtable? Upgrade(IFeatureTypeHandler handler, Hashtable original, int fromVersion)
    {
        // The steps change the table in place: the instance's own stays as the service sent it.
        Hashtable? table = Corvane.JsonSerializer.Decode<Hashtable>(Corvane.JsonSerializer.Encode(original));
        for (var version = fromVersion; version < handler.MetaDataVersion && table is not null; version++)
        {
            try
            {
                table = handler.UpgradeMetaData(table, version, version + 1);
            }
            catch (NotSupportedException)
            {
                table = null;
            }
            if (table is null)
                Log.Warning(
                    "SpecialOffers",
                    () =>
                        $"{handler.FeatureType} metadata of version {version} cannot be read at {handler.MetaDataVersion}."
                );
        }
        return table;
    }

    private sealed record Upgraded(Hashtable? Table);
}
