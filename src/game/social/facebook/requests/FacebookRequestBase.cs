namespace CorvaneModules.Facebook;

/// <summary>The common part of the operation requests: the result they fill, and how a web error becomes its text.</summary>
public abstract class FacebookRequestBase<T> : IFacebookRequest<T>
{
    public const string REQUEST_ERROR = "Request error";

    protected readonly EnumeratorResult<T> result = new();

    public abstract IEnumerator Execute();

    public T GetResponse() => result.value;

    /// <summary>The response's own error text, else a plain one when only the request failed, else none.</summary>
    protected static string? GetError(bool requestError, IFacebookWebResponse? response) =>
        response is { } answered && answered.HasError() ? answered.ErrorData()
        : requestError ? REQUEST_ERROR
        : null;
}
