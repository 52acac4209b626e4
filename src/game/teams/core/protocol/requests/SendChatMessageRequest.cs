/*
 * Sends the text at interactive priority exactly as given: it is neither trimmed nor checked for
 * being empty here, so that falls to the caller.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Writes a line in the team's chat.</summary>
public sealed class SendChatMessageRequest(IRequestFactory requests, string message) : PlainCloudRequest<NullResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<NullResult>> CreateCloudRequestInstance() =>
        requests.CreateSendTeamChatMessageRequest(new() { Text = message }, RequestPriority.Interactive);
}
