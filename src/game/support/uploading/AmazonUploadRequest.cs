using CorvaneModules.UserSupport.Cloud.CloudResponses;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Web;

namespace CorvaneModules.UserSupport.ImageUploading;

/// <summary>
/// Posts the picture as a browser form: the service's signed fields first, then the PNG as the last part, under a name
/// of the form's key and a new GUID, so that two uploads of one picture never share a name.
/// </summary>
/// <remarks>The form's fields are the proof that the upload was allowed: they are never logged.</remarks>
public sealed class AmazonUploadRequest(ImageUploadParameters parameters, Texture image) : IAmazonUploadRequest
{
    public const string ContentType = "image/png";

    private readonly Guid imageGuid = Guid.NewGuid();
    private string? error;
    private string? imageUrl;

    public string Error => error!;

    public string ImageUrl => imageUrl!;

    public string ImageName => (parameters.PartialRequest?.Key ?? "") + "_" + imageGuid.ToString("D") + ".png";

    /// <summary>The nine parts, in the order the storage reads them.</summary>
    public WebForm BuildForm(byte[] png)
    {
        var partial = parameters.PartialRequest ?? new();
        var form = new WebForm();
        form.AddField("AWSAccessKeyId", partial.AWSAccessKeyId ?? "");
        form.AddField("policy", partial.Policy ?? "");
        form.AddField("signature", partial.Signature ?? "");
        form.AddField("acl", partial.Acl ?? "");
        form.AddField("Cache-Control", partial.CacheControl ?? "");
        form.AddField("key", ImageName);
        form.AddField("fileName", ImageName);
        form.AddField("Content-Type", ContentType);
        form.AddBinaryData("file", png, ImageName, ContentType);
        return form;
    }

    public IEnumerator Execute()
    {
        var png = Rendering.Images.EncodePng(image.Picture);
        var request = WebRequest.Post(parameters.PostUrl ?? "", BuildForm(png));
        // A cancelled upload stops this routine, which runs no finally: the picture must not go on to the storage
        // after the player has closed its preview.
        yield return new Fiber.OnExit(request.Abort);
        while (!request.IsDone)
            yield return null;
        if (request.StatusCode == 0)
        {
            error = request.Error ?? "The picture could not be sent.";
            yield break;
        }
        var response = new AmazonErrorResponse();
        if (!response.Parse(request.Text))
            error = request.Error ?? "The picture could not be stored.";
        else if (response.ErrorCode != AmazonErrorResponse.NO_ERROR)
            // The code names the fault; the message says it in words a player can read.
            error = response.ErrorMessage != AmazonErrorResponse.NO_ERROR ? response.ErrorMessage : response.ErrorCode;
        else
            error = request.StatusCode >= 400 ? request.Error ?? $"{request.StatusCode}" : AmazonErrorResponse.NO_ERROR;
        if (error == AmazonErrorResponse.NO_ERROR)
            imageUrl = parameters.PostUrl + ImageName;
    }
}
