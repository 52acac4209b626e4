/*
 * Sends one backup as a form POST and carries a signature of it in a header. The form and the
 * signature are made from the same settings text, so a change to that text must reach both. The
 * outcome arrives later through the response handler, which is given both callbacks.
 */
using CorvaneModules.WebClient;

namespace CorvaneModules.UserSettingsBackup;

/// <summary>Hands one backup to the backup service.</summary>
public interface IBackupService
{
    void Backup(string userSettings, Action? onSuccess, Action<Exception>? onError);
}

/// <summary>Posts the backup as a compressed, signed form.</summary>
public sealed class CompressedBackupService(
    string rootUrl,
    IBackupWebFormFactory formFactory,
    IRequestSignatureGenerator signatureGenerator,
    IBackupHttpResponseHandler responseHandler,
    IWebClient webClient
) : IBackupService
{
    public void Backup(string userSettings, Action? onSuccess, Action<Exception>? onError)
    {
        var request = new HttpRequest(
            HttpMethod.Post,
            rootUrl + "/save",
            formFactory.Create(userSettings),
            new Dictionary<string, string>
            {
                ["x-corvane-backup-signature"] = signatureGenerator.Generate(userSettings),
            }
        );
        // Leaves the form and the signature out of the log.
        Log.Debug("BackupService", () => $"Sending Request: \nUrl: {request.Url}\nMethod: {request.Method}");
        webClient.Send(request, response => responseHandler.Handle(response, onSuccess, onError));
    }
}
