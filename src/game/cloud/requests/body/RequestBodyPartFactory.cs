/*
 * Gathers the values that RequestBuilder merges into each body: the nonce members first, then the
 * context, whose signature is calculated from that same nonce. Nothing is kept between calls, so
 * both parts are read afresh for each body.
 */
using CorvaneModules.Random;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.CorvaneCloud;

/// <summary>Makes the parts that every request body carries.</summary>
public interface IRequestBodyPartFactory
{
    INonceBodyPart GetNonceBodyPart();

    IContextBodyPart GetContextBodyPart(INonceBodyPart nonce);
}

/// <inheritdoc cref="IRequestBodyPartFactory"/>
public sealed class RequestBodyPartFactory(
    CloudRequestConfiguration configuration,
    IServerInformation nonceStore,
    IRandom random,
    IBuildProperties buildProperties,
    ISignatureHasher signatureHasher
) : IRequestBodyPartFactory
{
    public INonceBodyPart GetNonceBodyPart() =>
        new NonceBodyPart
        {
            NonceSession = nonceStore.GetNonceSession(),
            NonceValue = nonceStore.GetNonceValue(),
            CNonce = random.Range(0, int.MaxValue),
        };

    /// <summary>
    /// Pass the very nonce that goes into the body: another call to GetNonceBodyPart draws a new
    /// CNonce, and the signature would then belong to values that are not sent.
    /// </summary>
    public IContextBodyPart GetContextBodyPart(INonceBodyPart nonce) =>
        new ContextBodyPart
        {
            Context = new ContextData
            {
                DeviceUid = configuration.DeviceUid,
                PackageName = configuration.PackageName,
                VersionCode = configuration.VersionCode,
                VersionName = configuration.VersionName,
                BuildId = buildProperties.GetBuildId(),
                Signature = signatureHasher.GetHashedSignature(nonce),
            },
        };
}
