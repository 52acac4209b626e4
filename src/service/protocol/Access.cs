namespace Orvelind.Service;

/// <summary>What a game request must prove.</summary>
internal enum Access
{
    /// <summary>Signed with the id of a device that need not be known yet.</summary>
    NewDevice,
    Device,
    User,
}
