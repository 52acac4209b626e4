using System.Security.Cryptography;
using System.Text;

namespace Orvelind.Testing;

/// <summary>Damages a saved game as a failing disk does, one character at a time.</summary>
public static class SavedGame
{
    /// <summary>
    /// Changes the first letter after the start of the value of the record with that name, as the game's preferences
    /// name it, so that the file stays valid JSON.
    /// </summary>
    public static void Flip(string path, string name)
    {
        var key = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(name)));
        var text = File.ReadAllText(path);
        var start = text.IndexOf($"\"{key}\":", StringComparison.Ordinal);
        if (start < 0)
            throw new InvalidOperationException($"{path} holds no record {name}.");
        var at = start + key.Length + 4;
        while (!char.IsAsciiLetter(text[at]) || text[at - 1] == '\\')
            at++;
        File.WriteAllText(path, text[..at] + (text[at] == 'x' ? 'y' : 'x') + text[(at + 1)..]);
    }
}
