namespace CorvaneModules.UserSupport.Cloud.CloudResponses;

/// <summary>The fields that the game service signed for one upload; <see cref="Key"/> is the name's prefix.</summary>
public sealed class PartialRequest
{
    public string? AWSAccessKeyId { get; set; }

    public string? Policy { get; set; }

    public string? Signature { get; set; }

    public string? Acl { get; set; }

    public string? CacheControl { get; set; }

    public string? Key { get; set; }
}
