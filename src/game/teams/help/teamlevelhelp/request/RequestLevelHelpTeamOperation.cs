using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>Asks the team to beat the player's current main level, and records the request once the service took it.</summary>
public sealed class RequestLevelHelpTeamOperation(
    IConfigGetter<TeamLevelHelpsConfig> configGetter,
    ILevelProgressState levelProgressState,
    IMainLevelsManager mainLevels,
    ITeamOperations teamOperations,
    IRequestState requestState,
    IMyLevelHelpRequestCache cache
)
{
    public const string MainLevelDatabaseId = "main";

    public IEnumerator Execute(EnumeratorResult<bool> result)
    {
        if (levelProgressState.HasPassedProgress(mainLevels.MaxAvailableLevel))
            yield break;
        var data = new LevelHelpRequestData
        {
            LevelIndex = levelProgressState.GetProgress(),
            AttemptCount = configGetter.Get().AttemptCount,
            LevelDatabaseId = MainLevelDatabaseId,
        };
        var reply = new EnumeratorResult<IRequestLevelHelpsRequestResult>();
        yield return teamOperations.RequestLevelHelp(data, reply);
        if (reply.value is not { } done || !done.DidCompleteWithoutErrors())
            yield break;
        result.value = true;
        if (done.CreatedLevelHelpRequest is { } created)
            cache.SetCache(created);
        requestState.SetState(RequestStateData.Waiting);
    }
}

/// <summary>Makes the operation that posts a new level help request.</summary>
public sealed class RequestLevelHelpTeamOperationFactory(
    IConfigGetter<TeamLevelHelpsConfig> configGetter,
    ILevelProgressState levelProgressState,
    IMainLevelsManager mainLevels,
    ITeamOperations teamOperations,
    IRequestState requestState,
    IMyLevelHelpRequestCache cache
)
{
    public RequestLevelHelpTeamOperation CreateRequestLevelHelpTeamOperation() =>
        new(configGetter, levelProgressState, mainLevels, teamOperations, requestState, cache);
}

/// <summary>The request of one press of the Level Help button.</summary>
public sealed class LevelHelpRequester(RequestLevelHelpTeamOperationFactory operationFactory) : IHelpRequester
{
    public IEnumerator RequestHelp(EnumeratorResult<bool> result) =>
        operationFactory.CreateRequestLevelHelpTeamOperation().Execute(result);
}

/// <summary>Makes the request of a press of the Level Help button.</summary>
public sealed class LevelHelpRequesterFactory(RequestLevelHelpTeamOperationFactory operationFactory)
    : IHelpRequesterFactory
{
    public IHelpRequester CreateHelpRequester() => new LevelHelpRequester(operationFactory);
}
