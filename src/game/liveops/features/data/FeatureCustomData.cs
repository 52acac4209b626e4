namespace CorvaneModules.FeatureManager.DataClasses;

/// <summary>The base of a module's saved data of one instance.</summary>
public class FeatureInstanceCustomData
{
    [JsonSerializable("sv")]
    public int SerializedVersion { get; set; } = 1;
}

/// <summary>The base of a module's saved data shared by all instances of its feature type.</summary>
public class FeatureTypeCustomData
{
    [JsonSerializable("sv")]
    public int SerializedVersion { get; set; } = 1;
}

/// <summary>Names custom data classes as they are saved, and finds them again.</summary>
/// <remarks>The name is the class's full name, which saves and the cloud copy carry: never rename such a class.</remarks>
public static class CustomDataTypes
{
    public static string NameOf(Type type) => type.FullName!;

    /// <summary>The class that the name stands for, when it is one of <paramref name="baseType"/>; null for an empty or unknown name.</summary>
    public static Type? Find(string? name, Type baseType)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        var type =
            baseType.Assembly.GetType(name)
            ?? AppDomain
                .CurrentDomain.GetAssemblies()
                .Select(assembly => assembly.GetType(name))
                .FirstOrDefault(found => found is not null);
        return type is not null && baseType.IsAssignableFrom(type) && !type.IsAbstract ? type : null;
    }

    /// <summary>Reads the live object out of its written table, or makes a fresh base object.</summary>
    internal static T Read<T>(Hashtable? table, Type? type)
        where T : new()
    {
        if (type is not null && table is not null && JsonSerializer.HashtableToObject(type, table) is T read)
            return read;
        return new T();
    }
}
