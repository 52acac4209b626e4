/*
 * Creates a new request of the asked type by reflection, passing the store and the endpoint
 * factory to its constructor; the generic Create goes through the one that takes a Type.
 */
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <inheritdoc/>
public sealed class CloudRequestFactory(IConversations conversations, IRequestFactory requestFactory)
    : ICloudRequestFactory
{
    public T Create<T>()
        where T : ICloudRequest =>
        Create(typeof(T)) is T request
            ? request
            : throw new InvalidOperationException($"{typeof(T).Name} is not a support request.");

    /// <summary>
    /// Interfaces count as abstract too, so Create(typeof(ICloudRequest)) throws
    /// InvalidOperationException before Activator is reached.
    /// </summary>
    public ICloudRequest Create(Type type) =>
        typeof(ICloudRequest).IsAssignableFrom(type) && !type.IsAbstract
            ? (ICloudRequest)Activator.CreateInstance(type, conversations, requestFactory)!
            : throw new InvalidOperationException($"{type.Name} is not a support request.");
}
