using CorvaneModules.UserSupport.Cloud.Requests;
using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport.Cloud;

/// <summary>What the conversation screens ask of the service; each ends when its requests have all run.</summary>
public interface IConversationRequests
{
    event Action<ICloudRequestsSequence> RequestsFailed;

    IEnumerator LoadMessages();

    IEnumerator SubmitMessage(string message);

    IEnumerator SubmitMessage(SubmitMessageData messageData);

    IEnumerator SetRead();

    IEnumerator Claim();

    IEnumerator BackupDismissed(Message message);
}
