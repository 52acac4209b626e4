namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <summary>What user support reads of a reply: success or not, and the service's text.</summary>
public interface ICloudResponse
{
    bool WasSuccessful();

    string GetErrorInfo();
}
