namespace CorvaneModules.JSON;

/// <summary>Writes the table or list inside a <see cref="MiniJSONValue"/>, and wraps whatever it reads.</summary>
internal sealed class MiniJsonValueEncoder : IEncoder
{
    public object Encode(object? data)
    {
        var value =
            ((MiniJSONValue?)data)?.IncomingValue ?? throw new JsonException("MiniJsonValue data cannot be null");
        return value is Hashtable or ArrayList
            ? value
            : throw new JsonException("MiniJsonValue expects data to be either ArrayList or Hashtable");
    }

    public object Decode(object? data) => new MiniJSONValue(data);
}
