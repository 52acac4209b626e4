namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <summary>One call of user support, run once.</summary>
public interface ICloudRequest
{
    /// <summary>Null before the request has run.</summary>
    ICloudResponse? GetResponse();

    IEnumerator Execute();

    bool IsValid(ICloudResponse? response);
}
