namespace Orvelind.Engine.Storage;

/// <summary>The profile cannot be used; the message is written for the player.</summary>
/// <param name="inUse">Another running game holds the profile, so the player sees that game already.</param>
public sealed class ProfileException(string message, Exception? cause = null, bool inUse = false)
    : Exception(message, cause)
{
    public bool InUse { get; } = inUse;
}
