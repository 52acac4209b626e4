using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Orvelind.Engine.Storage;

/// <summary>Encrypts credentials with a key that lies in the open profile, readable by its owner alone.</summary>
public static class SecretVault
{
    public const string KeyFileName = "secret.key";

    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = NonceSize + TagSize;

    // Without a profile nothing outlives the process, so neither need the key.
    private static readonly byte[] PassingKey = RandomNumberGenerator.GetBytes(KeySize);

    public static string Protect(string secret)
    {
        var plain = Encoding.UTF8.GetBytes(secret);
        Span<byte> box = new byte[HeaderSize + plain.Length];
        RandomNumberGenerator.Fill(box[..NonceSize]);
        using var cipher = new AesGcm(Key(), TagSize);
        cipher.Encrypt(box[..NonceSize], plain, box[HeaderSize..], box[NonceSize..HeaderSize]);
        return Convert.ToBase64String(box);
    }

    /// <summary>Null for a text that was altered or protected with another key.</summary>
    public static string? Unprotect(string text)
    {
        if (!Base64.IsValid(text, out var length) || length < HeaderSize)
            return null;
        Span<byte> box = Convert.FromBase64String(text);
        var plain = new byte[length - HeaderSize];
        using var cipher = new AesGcm(Key(), TagSize);
        try
        {
            cipher.Decrypt(box[..NonceSize], box[HeaderSize..], box[NonceSize..HeaderSize], plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (AuthenticationTagMismatchException)
        {
            return null;
        }
    }

    private static byte[] Key()
    {
        if (Profile.Current is not { } profile)
            return PassingKey;
        var path = Path.Combine(profile.Folder, KeyFileName);
        if (File.Exists(path) && File.ReadAllBytes(path) is { Length: KeySize } stored)
            return stored;
        var key = RandomNumberGenerator.GetBytes(KeySize);
        AtomicFile.Write(path, key, ownerOnly: true);
        return key;
    }
}
