using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <summary>A message sent with a context, such as the feedback of the review prompt.</summary>
public sealed class SubmitCloudRequestWithContext(IConversations conversations, IRequestFactory requestFactory)
    : SubmitCloudRequest(conversations, requestFactory);
