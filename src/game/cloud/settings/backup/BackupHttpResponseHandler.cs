/*
 * Sorts the backup service's answer into success, failure or a mere log entry. The checks run from
 * the transport inward: connection, HTTP status, readable return code, then the code's value. Both
 * callbacks are optional, and at most one is called.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.JSON;
using CorvaneModules.WebClient;

namespace CorvaneModules.UserSettingsBackup;

/// <summary>The backup service refused a backup, or answered nonsense.</summary>
public sealed class CouldNotBackupUserSettingsException(string? message) : Exception(message);

/// <summary>Turns the backup service's answer into a success or a failure.</summary>
public interface IBackupHttpResponseHandler
{
    void Handle(HttpResponse response, Action? onSuccess, Action<Exception>? onError);
}

/// <inheritdoc/>
public sealed class BackupHttpResponseHandler : IBackupHttpResponseHandler
{
    /// <summary>
    /// Nothing is retried here; these codes reach onError with the reply's body as the message.
    /// </summary>
    private static readonly int[] CodesWorthARetry = [10, -7];

    public void Handle(HttpResponse response, Action? onSuccess, Action<Exception>? onError)
    {
        // The order matters: the body is parsed only once the connection and the status are known
        // to be good. A returnCode may be a number or numeric text, as it is formatted before
        // parsing. So 0 succeeds, -7 fails, and 5 only logs a warning, with neither callback
        // called.
        if (response.WasNetworkError)
            onError?.Invoke(new NetworkErrorException());
        else if (response.HasFailed)
            Fail(response.Body);
        else if (
            JsonText.ParseTable(response.Body)?["returnCode"] is not { } member
            || !int.TryParse($"{member}", out var code)
        )
            Fail($"Invalid response body with status code {response.StatusCode}");
        else if (code == 0)
            onSuccess?.Invoke();
        else if (CodesWorthARetry.Contains(code))
            Fail(response.Body);
        else
            Log.Warning("CompressedBackupService", () => $"Backup returnCode {code} is not being handled");

        void Fail(string? message) => onError?.Invoke(new CouldNotBackupUserSettingsException(message));
    }
}
