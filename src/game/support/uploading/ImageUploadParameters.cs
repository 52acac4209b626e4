namespace CorvaneModules.UserSupport.Cloud.CloudResponses;

/// <summary>An upload form as the game keeps it: where to post, and the service's signed fields.</summary>
public sealed class ImageUploadParameters
{
    public PartialRequest? PartialRequest { get; set; }

    public string? PostUrl { get; set; }

    public string? ContentType { get; set; }

    public string? FileName { get; set; }

    public byte[]? File { get; set; }
}
