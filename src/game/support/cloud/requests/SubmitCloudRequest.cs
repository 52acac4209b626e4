/*
 * Copies MessageData and MessageMetaData into the service's message record and sends it; the
 * caller sets both before running Execute. SubmitCloudRequestWithContext derives from this class
 * and adds no code of its own, so a change to Execute reaches both.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <summary>Sends a message the player wrote, with its metadata.</summary>
public class SubmitCloudRequest(IConversations conversations, IRequestFactory requestFactory)
    : CloudRequest(conversations, requestFactory)
{
    /// <summary>
    /// May stay null, in which case the message goes out with a null Meta.
    /// </summary>
    public Hashtable? MessageMetaData { get; set; }
    public SubmitMessageData MessageData { get; set; } = new();

    public override IEnumerator Execute()
    {
        // Built at the first step of the enumerator, so changes made to MessageData until then are
        // still sent.
        var body = new UserSupportConversationsSubmitParameters
        {
            Message = new()
            {
                Body = MessageData.Message,
                Context = MessageData.Context,
                SenderEmail = MessageData.Email,
                SenderName = MessageData.Name,
                FileAttachments =
                [
                    .. MessageData.Files.Select(file => new UserSupportFileAttachmentDTO
                    {
                        Url = file.Url,
                        FileName = file.FileName,
                        FileType = file.FileType,
                    }),
                ],
                Meta = MessageMetaData,
            },
        };
        yield return Run(requestFactory.CreateUserSupportConversationsSubmitRequest(body, RequestPriority.Default));
    }
}
