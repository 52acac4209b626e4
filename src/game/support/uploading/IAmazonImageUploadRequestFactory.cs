/*
 * Makes a separate request object for each upload, because AmazonUploadRequest keeps the GUID,
 * error and address of a single run.
 */
using CorvaneModules.UserSupport.Cloud.CloudResponses;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.UserSupport.ImageUploading;

public interface IAmazonImageUploadRequestFactory
{
    IAmazonUploadRequest Create(ImageUploadParameters parameters, Texture image);
}

/// <inheritdoc/>
public sealed class AmazonImageUploadRequestFactory : IAmazonImageUploadRequestFactory
{
    /// <summary>
    /// Only constructs the request; nothing is encoded or posted until Execute runs.
    /// </summary>
    public IAmazonUploadRequest Create(ImageUploadParameters parameters, Texture image) =>
        new AmazonUploadRequest(parameters, image);
}
