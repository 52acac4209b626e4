namespace Orvelind.Service;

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
