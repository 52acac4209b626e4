using System.Security.Cryptography;

namespace Corvane;

/// <summary>SHA-1 hashing that a module can be handed a substitute for.</summary>
public interface ICorvaneSha1CryptoServiceProvider
{
    byte[] ComputeHash(byte[] bytes);
}

/// <summary>The system's SHA-1.</summary>
public sealed class CorvaneSha1CryptoServiceProvider : ICorvaneSha1CryptoServiceProvider
{
    public byte[] ComputeHash(byte[] bytes) => SHA1.HashData(bytes);
}
