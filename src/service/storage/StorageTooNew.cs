namespace Orvelind.Service;

/// <summary>
/// The data folder was written by a newer service than this one, as when a player goes back to an older game. It is
/// left as it is, so that the newer game finds everything again.
/// </summary>
public sealed class StorageTooNew(string message) : Exception(message);
