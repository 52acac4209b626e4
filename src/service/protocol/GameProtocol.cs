using Microsoft.AspNetCore.Http;

namespace Orvelind.Service;

/// <summary>The envelope around every game request: signature, nonce, one transaction, return code and server time.</summary>
internal sealed class GameProtocol(
    Database database,
    SignatureKeys keys,
    ServiceOptions options,
    Nonces nonces,
    Action<Exception> onFault
)
{
    /// <param name="writes">Whether the handler has been seen to write, which storage learns as it runs it.</param>
    public async Task<JsonObject> Answer(
        HttpRequest request,
        byte[]? content,
        Access access,
        Func<GameCall, JsonObject> handler,
        Writes writes
    )
    {
        JsonObject reply;
        GameCall? call = null;
        try
        {
            if (content is not null && !SoundText.Holds(content))
                throw new Refusal(ReturnCode.InvalidBody, SoundText.Refused);
            var body =
                ServedFiles.Parse(content)
                ?? throw new Refusal(ReturnCode.InvalidBody, "The body is too large or not a JSON object.");
            var signed = call = Authenticate(request, content!, body, access);
            // A new device cannot have a nonce yet; a replay of its registration finds it known, and needs one.
            var isFirstContact = access == Access.NewDevice && call.DeviceId.Length == 0;
            if (
                !isFirstContact
                && !await nonces.Accept(
                    call.DeviceUid,
                    body.OptionalText("nonceSession"),
                    NonceOf(body),
                    body.Number("cnonce")
                )
            )
                throw new Refusal(ReturnCode.InvalidNonce, "The nonce is unknown, old or used.");
            try
            {
                reply = await database.TransactionAsync(() => handler(signed), writes);
            }
            finally
            {
                keys.Changed(signed);
            }
            reply.TryAdd("returnCode", (int)ReturnCode.NoError);
        }
        catch (Refusal refusal)
        {
            reply = refusal.ToReply();
        }
        // A text that the storage cannot keep, which the request names or asks for.
        catch (UnkeepableText unkeepable)
        {
            reply = new Refusal(ReturnCode.InvalidBody, unkeepable.Message).ToReply();
        }
        catch (Exception fault)
        {
            onFault(fault);
            reply = new Refusal(ReturnCode.UnexpectedError, "The service could not handle the request.").ToReply();
        }
        if (call != null)
            reply["nonce"] = nonces.Issue(call.DeviceUid);
        reply["time"] = options.Clock.GetUtcNow().ToUnixTimeSeconds();
        return reply;
    }

    private static string NonceOf(JsonObject body) => body.OptionalText("nonceValue") ?? "";

    /// <summary>The halves of the caller's own secret and the shared one, around the nonce.</summary>
    private static void SigningKey(Span<char> key, string own, string shared, string nonce)
    {
        var (ownHalf, sharedHalf) = (own.Length / 2, shared.Length / 2);
        own.AsSpan(0, ownHalf).CopyTo(key);
        key = key[ownHalf..];
        shared.AsSpan(0, sharedHalf).CopyTo(key);
        key = key[sharedHalf..];
        nonce.CopyTo(key);
        key = key[nonce.Length..];
        own.AsSpan(ownHalf).CopyTo(key);
        shared.AsSpan(sharedHalf).CopyTo(key[(own.Length - ownHalf)..]);
    }

    private GameCall Authenticate(HttpRequest request, byte[] content, JsonObject body, Access access)
    {
        var context = body.Table("context");
        if (context.OptionalText("deviceUid") is not { Length: > 0 and <= 256 } uid)
            throw new Refusal(ReturnCode.MissingDevice, "The context names no device.");
        string? deviceId,
            userId,
            ownSecret = uid;
        // What the signature needs in one statement, as each is a round trip on a shared database, and none for a
        // device or user whose keys are held.
        if (access == Access.User)
        {
            userId =
                context.OptionalText("userId")
                ?? throw new Refusal(ReturnCode.MissingUser, "The context names no user.");
            (deviceId, ownSecret) = keys.OfUser(uid, userId);
            if (ownSecret is null)
                throw new Refusal(ReturnCode.InvalidUser, "No such user.");
        }
        else
            (deviceId, userId) = keys.OfDevice(uid);

        var (shared, nonce) = (options.Secrets.Game, NonceOf(body));
        var keyLength = ownSecret.Length + shared.Length + nonce.Length;
        var key = keyLength <= 512 ? stackalloc char[keyLength] : new char[keyLength];
        SigningKey(key, ownSecret, shared, nonce);
        if (!Secrets.IsSigned(request.Path.Value ?? "", content, key, request.Headers["x-cloud-signature"]))
            throw new Refusal(ReturnCode.AuthenticationFailed, "The signature does not match.");
        if (access == Access.Device && deviceId == null)
            throw new Refusal(ReturnCode.InvalidDevice, "The device is not registered.");
        return new(body, uid, deviceId ?? "", userId ?? "");
    }
}
