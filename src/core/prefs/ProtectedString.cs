using Orvelind.Engine.Storage;

namespace CorvaneModules.CorvanePrefs;

/// <summary>A text slot for credentials: what reaches the slot beneath it is encrypted with the profile's own key.</summary>
public sealed class ProtectedString(ILocalStorageString slot) : ILocalStorageString
{
    private const string Marker = "protected:";

    public void Save(string data) => slot.Save(Marker + SecretVault.Protect(data));

    /// <summary>Empty when the key is gone; a text found in plain form is read and encrypted in place.</summary>
    public string Load()
    {
        var stored = slot.Load();
        if (stored.StartsWith(Marker, StringComparison.Ordinal))
            return SecretVault.Unprotect(stored[Marker.Length..]) ?? "";
        if (stored.Length > 0)
            Save(stored);
        return stored;
    }

    public bool Exists() => slot.Exists();

    public void Delete() => slot.Delete();
}
