namespace CorvaneModules.CorvaneCloud;

/// <summary>The members of a request body that prove it is fresh.</summary>
public interface INonceBodyPart
{
    string? NonceSession { get; }
    string NonceValue { get; }
    int CNonce { get; }
}

/// <inheritdoc cref="INonceBodyPart"/>
public sealed class NonceBodyPart : INonceBodyPart
{
    [JsonSerializable("nonceSession")]
    public string? NonceSession { get; init; }

    [JsonSerializable("nonceValue")]
    public string NonceValue { get; init; } = "";

    [JsonSerializable("cnonce")]
    public int CNonce { get; init; }
}
