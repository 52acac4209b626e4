using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.Tournaments;

/// <summary>What every tournament request does: run its cloud operation once and map the outcome to an error kind.</summary>
public abstract class TournamentRequestBase(ITournamentCloudInterface cloud, RequestPriority priority)
    : ITournamentRequest
{
    public const string NotRunningText = "No tournament is currently running";
    public const string EndedText = "Tournament has ended";
    public const string NoEntryText = "Could not find tournament entry for device/user";

    protected ITournamentCloudInterface Cloud { get; } = cloud;

    protected RequestPriority Priority { get; } = priority;

    /// <summary>Unset until the run has ended.</summary>
    public TournamentResponse? Response { get; protected set; }

    public string AnalyticsId { get; } = Guid.NewGuid().ToString("D");

    public TournamentRequestError Error => ErrorOf(Response);

    public bool HasError => Error != TournamentRequestError.NoError;

    public ITournamentResponse? GetRawResponse() => Response;

    public IEnumerator Run()
    {
        var result = new EnumeratorResult<TournamentResponse>();
        yield return Send(result);
        Response = result.value;
    }

    public void OnExit() { }

    protected abstract IEnumerator Send(EnumeratorResult<TournamentResponse> result);

    /// <summary>The texts come first: the service says "ended" with a code that would otherwise read as any failure.</summary>
    public static TournamentRequestError ErrorOf(ITournamentResponse? response)
    {
        var (text, code) = (
            response?.ErrorInfo ?? TournamentResponse.NoResponseText,
            response?.ReturnCode ?? ReturnCode.UnexpectedError
        );
        if (text == NotRunningText)
            return TournamentRequestError.JoinWindowEnded;
        if (text == EndedText)
            return TournamentRequestError.SubmitWindowEnded;
        if (code == ReturnCode.NotFound || (code == ReturnCode.InvalidOrMissingDataInBody && text == NoEntryText))
            return TournamentRequestError.TournamentNotFound;
        // A positive code counts as success to the pipeline, but not here.
        return code != ReturnCode.NoError ? TournamentRequestError.UnknownError : TournamentRequestError.NoError;
    }
}

/// <summary>A request whose reply carries the standings, which it passes on from its response.</summary>
public abstract class TournamentStateRequestBase(ITournamentCloudInterface cloud, RequestPriority priority)
    : TournamentRequestBase(cloud, priority),
        ITournamentStateRequest
{
    public IReadOnlyList<ProfileSynchronization.IProfile>? Profiles => Response?.Profiles;

    public IReadOnlyList<TournamentResponseEntry>? Entries => Response?.Entries;

    public TournamentResponseEntry? Entry => Response?.Entry;

    public string TournamentId => Response?.TournamentId ?? "";
}
