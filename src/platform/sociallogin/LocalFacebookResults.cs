namespace CorvaneModules.Facebook.Sdk;

/// <summary>An answer of the local SDK.</summary>
public class LocalFacebookResult(
    string? error = null,
    bool cancelled = false,
    IDictionary<string, object>? result = null
) : IResult
{
    public string? Error { get; } = error;

    public bool Cancelled { get; } = cancelled;

    public IDictionary<string, object>? ResultDictionary { get; } = result;
}

/// <inheritdoc cref="ILoginResult"/>
public sealed class LocalLoginResult(string? error = null, bool cancelled = false)
    : LocalFacebookResult(error, cancelled),
        ILoginResult;

/// <inheritdoc cref="IGraphResult"/>
public sealed class LocalGraphResult(string rawResult, string? error, IDictionary<string, object>? result)
    : LocalFacebookResult(error, false, result),
        IGraphResult
{
    public string RawResult { get; } = rawResult;
}

/// <inheritdoc cref="IAppRequestResult"/>
public sealed class LocalAppRequestResult(
    string? requestId,
    IEnumerable<string>? to,
    string? error = null,
    bool cancelled = false
) : LocalFacebookResult(error, cancelled), IAppRequestResult
{
    public string? RequestID { get; } = requestId;

    public IEnumerable<string>? To { get; } = to;
}

/// <summary>One of the local graph's people, as the dialogs show them; the picture's address when the graph gave one.</summary>
public sealed record LocalPerson(string Id, string Name, string? PictureUrl = null);

/// <summary>The local SDK's own dialogs. Each says that it is local and asks for no credentials.</summary>
public interface ILocalFacebookDialogs
{
    /// <summary>Answers with the chosen person, or null when the player cancelled.</summary>
    void AskLogin(IReadOnlyList<LocalPerson> people, Action<LocalPerson?> answered);

    /// <summary>Answers with the chosen receivers' ids, or null when the player cancelled.</summary>
    void AskRequest(
        string title,
        string message,
        IReadOnlyList<LocalPerson> friends,
        bool allChosen,
        Action<IReadOnlyList<string>?> answered
    );
}
