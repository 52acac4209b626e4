namespace Orvelind.Engine.Storage;

/// <summary>The profile cannot be used; the message is written for the player.</summary>
public sealed class ProfileException(string message, Exception? cause = null) : Exception(message, cause);
