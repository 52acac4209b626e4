/*
 * Lets a subclass work with T while CloudSynchronizer sees only objects. The explicit interface
 * methods wrap the typed ones and convert on the way.
 */
using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.CloudSynchronization;

/// <summary>A synchronizable whose data has a type.</summary>
public abstract class CloudSynchronizable<T> : ICloudSynchronizable
{
    public abstract AuthenticationMode GetAuthenticationMode();

    public virtual SynchronizationFrequency GetSynchronizationFrequency() => SynchronizationFrequency.NewSession;

    public abstract IEnumerator Synchronize(EnumeratorResult<T> result);

    public abstract void OnNewData(T data);

    IEnumerator ICloudSynchronizable.Synchronize(EnumeratorResult<object> result)
    {
        var typed = new EnumeratorResult<T>();
        yield return Synchronize(typed);
        // Null here means no result to the pass; a value type is boxed, so even false counts as
        // one.
        result.value = typed.value!;
    }

    void ICloudSynchronizable.OnNewData(object? data) => OnNewData((T)data!);
}
