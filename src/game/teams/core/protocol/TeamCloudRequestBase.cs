using System.Globalization;
using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.Teams;

/// <summary>
/// Sends a fresh request on every run and turns its reply into a result; a reply that could not be read, or a failure,
/// gives the result's error form with the reply's code and text.
/// </summary>
public abstract class TeamCloudRequestBase<T, U> : ITeamCloudRequest<U>
    where T : class
{
    public IEnumerator Execute(EnumeratorResult<U> result)
    {
        var request = CreateCloudRequestInstance();
        yield return request.Execute();
        var response = request.GetResponse();
        if (response is null || response.GetResult() is null)
        {
            result.value = GetErrorResult(new CloudResponse<T>());
            yield break;
        }
        if (response.WasSuccessful())
        {
            result.value = GetSuccessResult(response);
            yield break;
        }
        Log.Info(
            "Teams",
            () =>
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Request failed with error: ({0}) {1}",
                    Enum.IsDefined(response.GetReturnCode())
                        ? response.GetReturnCode().ToString()
                        : ((int)response.GetReturnCode()).ToString(CultureInfo.InvariantCulture),
                    response.GetErrorInfo()
                )
        );
        result.value = GetErrorResult(response);
    }

    protected abstract ICloudRequest<ICloudResponseGeneric<T>> CreateCloudRequestInstance();

    protected abstract U GetErrorResult(ICloudResponseGeneric<T> response);

    protected abstract U GetSuccessResult(ICloudResponseGeneric<T> response);
}
