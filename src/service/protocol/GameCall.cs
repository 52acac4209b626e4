namespace Orvelind.Service;

/// <summary>A request whose signature and nonce have been checked.</summary>
/// <param name="DeviceId">The service's id of the device; empty while it is not registered.</param>
/// <param name="UserId">The user who signed the request, else the one logged in on the device, else empty.</param>
internal sealed record GameCall(JsonObject Body, string DeviceUid, string DeviceId, string UserId)
{
    public JsonObject Context => Body.Table("context");

    /// <summary>The signature's keys that the call's work changes, by table and key, taken out of those held again once its transaction has ended.</summary>
    public List<(string Table, string Key)> KeysChanged { get; } = [];
}
