namespace Corvane;

/// <summary>Whether a mapped property that holds null is left out of the table.</summary>
[Flags]
public enum NullOmissionOption
{
    DefaultBehavior = 0,
    NeverOmitNull = 1,
    AlwaysOmitNull = 2,
}

/// <summary>Maps a property to a JSON key.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class JsonSerializable(
    string name,
    NullOmissionOption omissionOption = NullOmissionOption.DefaultBehavior
) : Attribute
{
    public JsonSerializable(
        string name,
        Type? containerType,
        NullOmissionOption omissionOption = NullOmissionOption.DefaultBehavior
    )
        : this(name, omissionOption)
    {
        if (
            containerType is { IsPrimitive: true }
            && Type.GetTypeCode(containerType) is not (TypeCode.Int32 or TypeCode.Int64 or TypeCode.Boolean)
        )
            EngineLog.Error("Unsupported container type specified for " + name);
    }

    public string Name => name;

    public NullOmissionOption OmissionOption => omissionOption;
}

/// <summary>Gives a record class the id that is written under "$type" where a base class is declared.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class JsonTypeAttribute(string id) : Attribute
{
    public string Id => id;
}

/// <summary>Allows a subclass without an id in a list or dictionary of its base class, as which it reads back.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class JsonOmitValidatingPolymorphismAttribute : Attribute;

/// <summary>Records keys that a class once mapped, so that nobody gives them a new meaning.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class ObsoleteJsonNameAttribute(params string[] jsonNames) : Attribute
{
    public IReadOnlyList<string> JsonNames => jsonNames;
}
