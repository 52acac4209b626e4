using CorvaneModules.UserSupport.Cloud.CloudResponses;

namespace CorvaneModules.UserSupport.Cloud.Requests;

public interface IGetUploadUrlRequest
{
    /// <summary>The form, or null until a successful reply.</summary>
    ImageUploadParameters? GetParameters();
}
