namespace CorvaneModules.JSON;

/// <summary>Converts between records and JSON text.</summary>
public interface IJson
{
    string Encode(object? o);

    T? Decode<T>(string? s);

    object? Decode(string? s, Type t);
}

/// <summary>Joins the encoders to the text reader and writer.</summary>
public sealed class Json(EncoderRepository repository) : IJson
{
    public string Encode(object? o)
    {
        if (o is null)
            return JsonText.Write(null);

        // Encoding through the first class without an id is what makes the value's own id appear.
        var type = o.GetType();
        while (type.IsDefined(typeof(JsonTypeAttribute), inherit: false) && type.BaseType is { } baseType)
            type = baseType;
        return JsonText.Write(repository.Require(type).EncodeKeepingType(o));
    }

    public T? Decode<T>(string? s) => Decode(s, typeof(T)) is T value ? value : default;

    public object? Decode(string? s, Type t) => repository.Require(t).Decode(JsonText.Parse(s));
}
