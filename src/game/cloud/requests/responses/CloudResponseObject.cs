namespace CorvaneModules.CorvaneCloud;

/// <summary>The envelope: the members that every reply has beside its result.</summary>
public sealed class CloudResponseObject
{
    [JsonSerializable("time")]
    public int ServerTime { get; set; }

    [JsonSerializable("metaData")]
    public Hashtable? MetaData { get; set; }

    [JsonSerializable("nonce")]
    public NonceData? Nonce { get; set; }

    public ReturnCode ReturnCode { get; set; } = ReturnCode.UnexpectedError;

    [JsonSerializable("errorInfo")]
    public string? ErrorInfo { get; set; } = "errorInfo was not available in response data";

    // Mapped as the enumeration, a code that this build does not know would read as zero, which is success.
    // Read and written by the JSON mapper, through its mark.
#pragma warning disable IDE0051
    [JsonSerializable("returnCode")]
    private string ReturnCodeText
    {
        get => ReturnCode.ToString("D");
        set => ReturnCode = Enum.Parse<ReturnCode>(value);
    }
#pragma warning restore IDE0051
}

/// <summary>The nonce with which the service wants the next request signed.</summary>
public sealed class NonceData
{
    [JsonSerializable("session")]
    public string? Session { get; set; }

    [JsonSerializable("value")]
    public string? Value { get; set; }
}
