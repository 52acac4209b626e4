/*
 * Decodes the metadata of a collection's stubs on demand, choosing the class by the name that the
 * stub carries, and looks up human numbers.
 */
namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>Reads the stubs of any level collection.</summary>
public static class LevelCollectionExtensions
{
    /// <summary>
    /// Keyed by class name without namespace, so two subclasses of the same name would make this
    /// initializer throw.
    /// </summary>
    private static readonly Dictionary<string, Type> MetaDataClasses = typeof(LevelMetaData)
        .Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(LevelMetaData)))
        .ToDictionary(type => type.Name);

    /// <summary>Decoded once and kept in the stub; none when the stub names no metadata class.</summary>
    public static LevelMetaData? GetLevelMetaData(this ILevelCollection collection, int index)
    {
        ILevelStubPrivateAccess stub = collection.LevelStubs[index];
        if (stub.MetaData is null && MetaDataClasses.TryGetValue(stub.MetaClassType, out var type))
            stub.MetaData = JsonSerializer.Decode(type, stub.MetaDataAsJson) as LevelMetaData;
        return stub.MetaData;
    }

    /// <summary>
    /// Decodes every stub ahead of time, so later reads find the result kept.
    /// </summary>
    public static void DeserializePolymorphicMetaData(this ILevelCollection collection)
    {
        for (var index = 0; index < collection.LevelStubs.Count; index++)
            collection.GetLevelMetaData(index);
    }

    /// <summary>
    /// An index outside the list gives -1 instead of throwing.
    /// </summary>
    internal static int HumanNumberAt(this ILevelCollection collection, int index) =>
        collection.LevelStubs.ElementAtOrDefault(index)?.humanNumber ?? LevelProxy.INVALID_INDEX;
}
