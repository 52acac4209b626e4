using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport.View;

/// <summary>One entry of the conversation's list: a bubble, a greeting, a picture, a file or a backup.</summary>
public interface IConversationEntry
{
    event Action<IConversationEntry> Selected;

    Message? Message { get; }

    void Render(Message? message, float width);
}
