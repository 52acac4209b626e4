using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>
/// The whole chat, or what came after the newest line known: the lines, then the open requests of each kind in the
/// extractors' order.
/// </summary>
public sealed class GetChatRequest(
    IRequestFactory requests,
    ITeamUserFactory users,
    List<IRequestChatMessagesExtractor> extractors,
    string? latestMessageId = null,
    string? latestMessageTimestamp = null
) : TeamCloudRequestBase<GetTeamChatResult, IGetChatMessagesResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<GetTeamChatResult>> CreateCloudRequestInstance() =>
        requests.CreateGetTeamChatRequest(
            new() { LastReceivedMessageId = latestMessageId, LastReceivedMessageTimestamp = latestMessageTimestamp },
            RequestPriority.Default
        );

    protected override IGetChatMessagesResult GetErrorResult(ICloudResponseGeneric<GetTeamChatResult> response) =>
        new GetChatMessagesResult<GetTeamChatResult>([], [], false, 0, response);

    protected override IGetChatMessagesResult GetSuccessResult(ICloudResponseGeneric<GetTeamChatResult> response)
    {
        var reply = response.GetResult();
        return new GetChatMessagesResult<GetTeamChatResult>(
            TextMessages(reply),
            [.. extractors.SelectMany(extractor => extractor.ExtractMessages(reply))],
            reply.FullRefresh,
            reply.OnlineMembersCount,
            response
        );
    }

    /// <summary>The service's own lines are those of type "system" exactly; every other line a member wrote.</summary>
    private List<IChatMessage> TextMessages(GetTeamChatResult reply) =>
        [
            .. (reply.Messages ?? []).Select(record =>
            {
                var data = ChatMessageData.From(record);
                return data.Type == "system"
                    ? (IChatMessage)new SystemChatMessage(data)
                    : new PlainChatMessage(data, users.CreateTeamUser(TeamUserData.CreateFromProfileData(data.Sender)));
            }),
        ];
}
