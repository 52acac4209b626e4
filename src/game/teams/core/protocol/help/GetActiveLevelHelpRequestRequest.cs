/*
 * Asks for the player's open level help request and converts it with the same extractor that the
 * chat uses, so both show it alike. The base class picks the success or the error method once the
 * reply is in.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Reads the player's own open level help request, if any.</summary>
public sealed class GetActiveLevelHelpRequestRequest(
    IRequestFactory requests,
    LevelHelpRequestChatMessagesExtractor levelHelps
) : TeamCloudRequestBase<GetLevelHelpRequestByProfileResult, IGetActiveLevelHelpRequestResult>
{
    protected override ICloudRequest<
        ICloudResponseGeneric<GetLevelHelpRequestByProfileResult>
    > CreateCloudRequestInstance() =>
        requests.CreateGetLevelHelpRequestByProfileRequest(new(), RequestPriority.Default);

    protected override IGetActiveLevelHelpRequestResult GetErrorResult(
        ICloudResponseGeneric<GetLevelHelpRequestByProfileResult> response
    ) => new GetActiveLevelHelpRequestResult<GetLevelHelpRequestByProfileResult>(null, response);

    /// <summary>
    /// Null here means that no request is open, which is a normal answer; the error method gives
    /// null too, and only the response tells the two apart.
    /// </summary>
    protected override IGetActiveLevelHelpRequestResult GetSuccessResult(
        ICloudResponseGeneric<GetLevelHelpRequestByProfileResult> response
    ) =>
        new GetActiveLevelHelpRequestResult<GetLevelHelpRequestByProfileResult>(
            response.GetResult().LevelHelpRequest is { } open ? levelHelps.Convert(open) : null,
            response
        );
}
