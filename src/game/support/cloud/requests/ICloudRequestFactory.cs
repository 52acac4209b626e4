namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <summary>Makes support requests, each used once.</summary>
public interface ICloudRequestFactory
{
    T Create<T>()
        where T : ICloudRequest;

    ICloudRequest Create(Type type);
}
