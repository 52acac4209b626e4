namespace CorvaneModules.Facebook;

/// <summary>One Facebook operation: run <see cref="Execute"/> once as a routine, then read its result.</summary>
public interface IFacebookRequest<out T>
{
    IEnumerator Execute();

    /// <summary>Null until <see cref="Execute"/> has ended.</summary>
    T GetResponse();
}

/// <summary>How a Facebook operation ended. Operations never throw into their callers: errors end up here.</summary>
public interface IFacebookResult
{
    /// <summary>The error text, or null on success.</summary>
    object? Error { get; }

    bool DidCompleteWithoutError();

    bool HasError();
}

/// <inheritdoc cref="IFacebookResult"/>
public abstract class FacebookResultBase : IFacebookResult
{
    public object? Error { get; set; }

    public virtual bool DidCompleteWithoutError() => Error is null;

    public bool HasError() => Error is not null;
}
