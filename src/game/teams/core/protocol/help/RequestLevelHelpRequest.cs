/*
 * Opens a level help request and returns it converted by the shared level help extractor, ready
 * for use as a chat line. The request is null when the call fails.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Asks the team to beat a level for the player, with so many attempts.</summary>
public sealed class RequestLevelHelpRequest(
    IRequestFactory requests,
    LevelHelpRequestChatMessagesExtractor levelHelps,
    int attemptCount,
    int levelIndex,
    string levelDatabaseId
) : TeamCloudRequestBase<CreateLevelHelpRequestResult, IRequestLevelHelpsRequestResult>
{
    /// <summary>
    /// The level is named twice, by its index as LevelId and by its database id, so both arguments
    /// must belong to the same level.
    /// </summary>
    protected override ICloudRequest<
        ICloudResponseGeneric<CreateLevelHelpRequestResult>
    > CreateCloudRequestInstance() =>
        requests.CreateCreateLevelHelpRequestRequest(
            new()
            {
                Attempts = attemptCount,
                LevelId = levelIndex,
                LevelDatabaseId = levelDatabaseId,
            },
            RequestPriority.Interactive
        );

    protected override IRequestLevelHelpsRequestResult GetErrorResult(
        ICloudResponseGeneric<CreateLevelHelpRequestResult> response
    ) => new RequestLevelHelpRequestResult<CreateLevelHelpRequestResult>(null, response);

    /// <summary>
    /// A successful reply without the new request gives null as well, so success alone does not
    /// promise a request to show.
    /// </summary>
    protected override IRequestLevelHelpsRequestResult GetSuccessResult(
        ICloudResponseGeneric<CreateLevelHelpRequestResult> response
    ) =>
        new RequestLevelHelpRequestResult<CreateLevelHelpRequestResult>(
            response.GetResult().LevelHelpRequest is { } created ? levelHelps.Convert(created) : null,
            response
        );
}
