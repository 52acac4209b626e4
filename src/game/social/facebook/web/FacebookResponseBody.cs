namespace CorvaneModules.Facebook;

/// <summary>The error record a Graph reply may carry.</summary>
public sealed class FacebookResponseBody
{
    [JsonSerializable("error")]
    public FacebookResponseError? Error { get; set; }
}

/// <summary>One Graph error: its message and its code.</summary>
public sealed class FacebookResponseError
{
    public const string GENERIC_ERROR_MESSAGE = "No error message specified by facebook";

    [JsonSerializable("message")]
    public string? Message { get; set; }

    [JsonSerializable("code")]
    public int Code { get; set; }

    public string GetErrorMessage() => string.IsNullOrEmpty(Message) ? GENERIC_ERROR_MESSAGE : Message;
}
