namespace Orvelind.Service;

/// <summary>What a game request must prove.</summary>
internal enum Access
{
    /// <summary>Signed with the id of a device that need not be known yet.</summary>
    NewDevice,
    Device,
    User,
}

/// <summary>A request whose signature and nonce have been checked.</summary>
/// <param name="DeviceId">The service's id of the device; empty while it is not registered.</param>
/// <param name="UserId">The user who signed the request, else the one logged in on the device, else empty.</param>
internal sealed record GameCall(JsonObject Body, string DeviceUid, string DeviceId, string UserId)
{
    public JsonObject Context => Body.Table("context");
}
