namespace Orvelind.Service;

/// <summary>The outcome of a game request. It travels in the reply's body; the HTTP status is always 200.</summary>
internal enum ReturnCode
{
    AlreadyLatestVersion = 1,
    NoError = 0,
    UnexpectedError = -1,
    InvalidDevice = -3,
    InvalidUser = -4,
    MissingDevice = -5,
    MissingUser = -6,
    InvalidBody = -7,
    NotLatestVersion = -8,
    ValidationError = -9,
    AuthenticationFailed = -10,
    InvalidNonce = -11,
    InvalidAccessToken = -13,
    NotAllowed = -18,
    Incompatible = -20,
    NotFound = -404,
}

/// <summary>Ends a request with a return code, undoing whatever it has written.</summary>
/// <param name="reply">What the client gets besides the code, such as the newer settings that it must merge.</param>
internal sealed class Refusal(ReturnCode code, string reason, JsonObject? reply = null) : Exception(reason)
{
    public JsonObject ToReply()
    {
        var result = reply ?? [];
        result["returnCode"] = (int)code;
        result["errorInfo"] = Message;
        return result;
    }
}
