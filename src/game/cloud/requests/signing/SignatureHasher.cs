using CorvaneModules.RuntimeTools;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.CorvaneCloud;

/// <summary>Ties the build's own signature to the device and to one request.</summary>
public interface ISignatureHasher
{
    string GetHashedSignature(INonceBodyPart nonce);
}

/// <inheritdoc cref="ISignatureHasher"/>
public sealed class SignatureHasher(ISystemInfo systemInfo) : ISignatureHasher
{
    public string GetHashedSignature(INonceBodyPart nonce) =>
        Md5Utilities
            .CreateMd5($"{systemInfo.GetSignature()}{systemInfo.GetDeviceId()}{nonce.CNonce}".ToLowerInvariant())
            .ToLowerInvariant();
}
