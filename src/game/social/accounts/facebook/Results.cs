namespace CorvaneModules.FacebookSynchronization;

/// <summary>How a controller or command ended; a null error means success.</summary>
public interface IResult
{
    object? Error { get; }

    bool DidCompleteWithoutError();

    bool HasError();
}

/// <summary>How a login or logout ended.</summary>
public interface IAccountConnectionResult : IResult
{
    bool IsLoggedIn { get; }

    bool WasCancelled { get; }
}

/// <summary>Whether a permission was granted.</summary>
public interface IPermissionResult : IResult
{
    bool HasPermission { get; }
}

/// <inheritdoc cref="IResult"/>
public class ResultBase(object? error) : IResult
{
    public object? Error { get; } = error;

    public virtual bool DidCompleteWithoutError() => Error is null;

    public bool HasError() => Error is not null;
}

/// <inheritdoc cref="IAccountConnectionResult"/>
public sealed class AccountConnectionResult(bool isLoggedIn, bool wasCancelled, object? error)
    : ResultBase(error),
        IAccountConnectionResult
{
    public bool IsLoggedIn { get; } = isLoggedIn;

    public bool WasCancelled { get; } = wasCancelled;

    public override bool DidCompleteWithoutError() => base.DidCompleteWithoutError() && !WasCancelled;
}

/// <inheritdoc cref="IPermissionResult"/>
public sealed class PermissionResult(bool hasPermission, object? error) : ResultBase(error), IPermissionResult
{
    public bool HasPermission { get; } = hasPermission;
}

/// <summary>How a refresh of the friends ended.</summary>
public sealed class UpdateFriendsResult(object? error) : ResultBase(error);
