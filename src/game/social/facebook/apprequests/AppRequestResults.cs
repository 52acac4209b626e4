using CorvaneModules.Facebook;
using CorvaneModules.Facebook.Sdk;

namespace CorvaneModules.FacebookAppRequests;

/// <summary>How the request dialog ended.</summary>
public interface ISendAppRequestResult : IFacebookResult
{
    /// <summary>The SDK's answer; null when the dialog never answered.</summary>
    IAppRequestResult? AppRequestResult { get; }

    bool WasCancelled { get; }
}

/// <inheritdoc cref="ISendAppRequestResult"/>
public sealed class SendAppRequestResult : FacebookResultBase, ISendAppRequestResult
{
    public IAppRequestResult? AppRequestResult { get; set; }

    public bool WasCancelled { get; set; }

    public override bool DidCompleteWithoutError() => base.DidCompleteWithoutError() && !WasCancelled;
}

/// <summary>The requests Facebook lists for the player, as the raw reply.</summary>
public interface IFetchRequestsResult : IFacebookResult
{
    Hashtable? RequestsAsJson { get; }
}

/// <inheritdoc cref="IFetchRequestsResult"/>
public sealed class FetchRequestsResult : FacebookResultBase, IFetchRequestsResult
{
    public Hashtable? RequestsAsJson { get; set; }
}

/// <summary>Whether Facebook deleted a consumed request.</summary>
public interface IConsumeRequestResult : IFacebookResult
{
    bool IsRequestConsumed { get; }
}

/// <inheritdoc cref="IConsumeRequestResult"/>
public sealed class ConsumeRequestResult : FacebookResultBase, IConsumeRequestResult
{
    public bool IsRequestConsumed => Error is null;
}
