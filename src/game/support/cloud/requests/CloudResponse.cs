/*
 * Reduces a cloud reply to its success and error text, read once at conversion; a null reply
 * becomes a failure reading "No response", so the converter never returns null.
 */
namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <inheritdoc/>
public sealed class CloudResponse(bool wasSuccessful, string errorInfo) : ICloudResponse
{
    public bool WasSuccessful() => wasSuccessful;

    public string GetErrorInfo() => errorInfo;

    public static CloudResponse FromICloudResponse(CorvaneCloud.ICloudResponse? cloudResponse) =>
        cloudResponse is null
            ? new(false, "No response")
            : new(cloudResponse.WasSuccessful(), cloudResponse.GetErrorInfo());
}
