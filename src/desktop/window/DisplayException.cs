namespace Orvelind.Desktop;

/// <summary>The window or OpenGL cannot be had; the message is one sentence, written for the player.</summary>
public sealed class DisplayException(string message) : Exception(message);
