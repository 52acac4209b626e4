namespace CorvaneModules.Facebook.Sdk;

/// <summary>Called once the social SDK has finished initialising, whether or not it could.</summary>
public delegate void InitDelegate();

/// <summary>Called once with the answer of one SDK operation.</summary>
public delegate void FacebookDelegate<in T>(T result)
    where T : IResult;

/// <summary>How the SDK sends a Graph call of its own.</summary>
public enum HttpMethod
{
    GET,
    POST,
    DELETE,
}

/// <summary>What an app request asks the receiver to do with its object.</summary>
public enum OGActionType
{
    SEND,
    ASKFOR,
    TURN,
}

/// <summary>What every SDK answer carries.</summary>
public interface IResult
{
    /// <summary>Empty or null when the operation succeeded.</summary>
    string? Error { get; }

    bool Cancelled { get; }

    /// <summary>The decoded reply, if it was a JSON object.</summary>
    IDictionary<string, object>? ResultDictionary { get; }
}

/// <summary>The answer of the login dialog.</summary>
public interface ILoginResult : IResult;

/// <summary>The answer of a Graph call made by the SDK.</summary>
public interface IGraphResult : IResult
{
    string RawResult { get; }
}

/// <summary>The answer of the app request dialog.</summary>
public interface IAppRequestResult : IResult
{
    /// <summary>The id of the sent request; null when none was sent.</summary>
    string? RequestID { get; }

    /// <summary>The receivers' Facebook ids; null when none was sent.</summary>
    IEnumerable<string>? To { get; }
}
