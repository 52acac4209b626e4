using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.Teams;

/// <summary>A team call given as its request, and what a success and a failure make of the reply.</summary>
public sealed class TeamCloudRequest<T, U>(
    Func<ICloudRequest<ICloudResponseGeneric<T>>> create,
    Func<ICloudResponseGeneric<T>, U> success,
    Func<ICloudResponseGeneric<T>, U> error
) : TeamCloudRequestBase<T, U>
    where T : class
{
    protected override ICloudRequest<ICloudResponseGeneric<T>> CreateCloudRequestInstance() => create();

    protected override U GetErrorResult(ICloudResponseGeneric<T> response) => error(response);

    protected override U GetSuccessResult(ICloudResponseGeneric<T> response) => success(response);
}
