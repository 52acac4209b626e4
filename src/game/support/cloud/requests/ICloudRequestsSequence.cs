namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <summary>Requests run one after another; a failure does not stop the next.</summary>
public interface ICloudRequestsSequence
{
    event Action Complete;
    event Action<ICloudRequest, ICloudResponse?> RequestSuccess;
    event Action<ICloudRequest, ICloudResponse?> RequestFailed;

    List<RequestLog> InvalidRequests { get; }

    IEnumerator Execute();
}
