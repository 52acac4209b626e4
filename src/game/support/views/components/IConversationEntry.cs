using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport.ViewComponents;

/// <summary>One entry of the conversation's list that shows a message: a bubble, a picture, a file or a backup.</summary>
public interface IConversationEntry
{
    event Action<IConversationEntry> Selected;

    void Render(Message message, float renderWidth);

    Message GetMessage();
}
