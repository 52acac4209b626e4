/*
 * Fetches the form for one picture upload and keeps it for the caller. ImageUploader runs Execute
 * to its end and then reads GetParameters, where null stands for a failed request.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using ImageUploadParameters = CorvaneModules.UserSupport.Cloud.CloudResponses.ImageUploadParameters;

namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <summary>Asks the game service for a one-time form to upload a picture with.</summary>
public sealed class UploadParametersRequest(IConversations conversations, IRequestFactory requestFactory)
    : CloudRequest(conversations, requestFactory),
        IGetUploadUrlRequest
{
    /// <summary>
    /// Stays null until a successful reply that carries a result has come in.
    /// </summary>
    private ImageUploadParameters? parameters;

    public ImageUploadParameters? GetParameters() => parameters;

    public override IEnumerator Execute()
    {
        var request = requestFactory.CreateUserSupportConversationsGeneratePartialUploadRequestRequest(
            new(),
            RequestPriority.Default
        );
        yield return Run(request);
        // Both conditions must hold: a reply marked successful but without a result sets nothing,
        // so the uploader takes its failure path.
        if (GetResponse()?.WasSuccessful() == true && request.Result?.Result is { } result)
            SetParameters(result);
    }

    /// <summary>
    /// Copies the post address and the signed fields into the game's own type. ContentType,
    /// FileName and File stay null, as the picture itself is handed to the upload request
    /// separately.
    /// </summary>
    private void SetParameters(CorvaneCloud.Api.ImageUploadParameters result) =>
        parameters = new()
        {
            PostUrl = result.PostUrl,
            PartialRequest = result.PartialRequest is { } partial
                ? new()
                {
                    AWSAccessKeyId = partial.AWSAccessKeyId,
                    Policy = partial.Policy,
                    Signature = partial.Signature,
                    Acl = partial.Acl,
                    CacheControl = partial.CacheControl,
                    Key = partial.Key,
                }
                : null,
        };
}
