/*
 * Sends both local tables to the service as a new record, hands the answer to the caller and, on
 * success, caches the record that came back. That cached record is the base for later change
 * detection and patches.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.UserSettings;

/// <summary>Uploads the local tables as a user's first copy.</summary>
public interface ICreateRequestRunner
{
    IEnumerator CreateCloudData(EnumeratorResult<CreateCloudDataResult> result);
}

/// <inheritdoc/>
public sealed class CreateRequestRunner(IRequestFactory requests, ILocalDataCache local, ICloudDataCache cloudCache)
    : ICreateRequestRunner
{
    public IEnumerator CreateCloudData(EnumeratorResult<CreateCloudDataResult> result)
    {
        var record = new UserSettingsDTO
        {
            PrivateSettings = local.GetPrivateSettings(),
            PublicSettings = local.GetPublicSettings(),
        };
        var request = requests.CreateUserSettingsCreateRequest(
            new() { UserSettings = record },
            RequestPriority.Default
        );
        yield return request.Execute();
        // Set on failure too, so the caller can read the return code.
        var answer = result.value = new CreateCloudDataResult(request.GetResponse());

        if (answer.Successful)
        {
            SettingsLog.Info(() => "Successfully created user settings in the cloud.");
            // The service's record is cached rather than the one sent, because a patch must quote
            // the Version it carries.
            cloudCache.Set(answer.Record);
        }
        else
            SettingsLog.Info(() =>
                $"Failed creating user settings in the cloud. Return code {answer.ReturnCode}, Error Info: {answer.ErrorInfo}"
            );
    }
}
