using CorvaneModules.UserSupport.Cloud.Requests;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.UserSupport.ImageUploading;

/// <summary>
/// Asks the game service for a one-time upload form, then posts the picture with it. The game keeps no credentials
/// of its own: every field of the form but the file comes from the service's reply, and no form is used twice.
/// </summary>
public sealed class ImageUploader(
    ICloudRequestFactory requestFactory,
    IAmazonImageUploadRequestFactory amazonRequestFactory,
    IFiber fiber
) : IImageUploader
{
    private Action<string> uploadComplete = delegate { };
    private Action<string> uploadFailed = delegate { };

    public void Upload(Texture image, Action<string> onUploadComplete, Action<string> onUploadFailed)
    {
        (uploadComplete, uploadFailed) = (onUploadComplete, onUploadFailed);
        fiber.Start(Uploading(image));
    }

    public void CancelUpload() => fiber.Terminate();

    private IEnumerator Uploading(Texture image)
    {
        var request = requestFactory.Create<UploadParametersRequest>();
        yield return request.Execute();
        if (((IGetUploadUrlRequest)request).GetParameters() is not { } parameters)
        {
            uploadFailed(request.GetResponse()?.GetErrorInfo() ?? "");
            yield break;
        }
        var upload = amazonRequestFactory.Create(parameters, image);
        yield return upload.Execute();
        if (upload.Error == AmazonErrorResponse.NO_ERROR)
            uploadComplete(upload.ImageUrl);
        else
            uploadFailed(upload.Error);
    }
}
