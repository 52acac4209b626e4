using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.Teams;

/// <summary>
/// A request whose answer is a list: the items that a successful reply holds, or none with a reply that failed or
/// could not be read, each handed to the result together with the reply.
/// </summary>
public abstract class TeamListRequestBase<T, U, TItem>(Func<List<TItem>, ICloudResponseGeneric<T>, U> result)
    : TeamCloudRequestBase<T, U>
    where T : class
{
    protected sealed override U GetErrorResult(ICloudResponseGeneric<T> response) => result([], response);

    protected sealed override U GetSuccessResult(ICloudResponseGeneric<T> response) =>
        result(Items(response.GetResult()), response);

    /// <summary>The items of a successful reply.</summary>
    protected abstract List<TItem> Items(T reply);
}
