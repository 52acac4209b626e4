/*
 * Sends one of two cloud requests about a message's backup and reports the outcome through
 * callbacks. Both public methods only choose the request type and fill in the message; the shared
 * Send does the rest.
 */
using CorvaneModules.UserSupport.Cloud.Requests;
using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport.BackupLogging;

/// <summary>Tells the service what became of the backup that a message offered.</summary>
public interface IBackupRequests
{
    IEnumerator BackupApplied(Message message, Action onSuccess, Action onError);

    IEnumerator BackupDismissed(Message message, Action onSuccess, Action onError);
}

/// <inheritdoc/>
public sealed class BackupRequests(ICloudRequestFactory requestFactory) : IBackupRequests
{
    public IEnumerator BackupApplied(Message message, Action onSuccess, Action onError)
    {
        var request = requestFactory.Create<ApplyBackupCloudRequest>();
        request.Message = message;
        // The request is created at the call, but goes out only when the returned enumerator is
        // run.
        return Send(request, onSuccess, onError);
    }

    public IEnumerator BackupDismissed(Message message, Action onSuccess, Action onError)
    {
        var request = requestFactory.Create<DismissBackupCloudRequest>();
        request.Message = message;
        return Send(request, onSuccess, onError);
    }

    private static IEnumerator Send(ICloudRequest request, Action onSuccess, Action onError)
    {
        // Checked at the first step, not at the call, and before the request is sent.
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onError);
        yield return request.Execute();
        // Exactly one callback is chosen, once the request has finished.
        if (request.IsValid(request.GetResponse()))
            onSuccess();
        else
            onError();
    }
}
