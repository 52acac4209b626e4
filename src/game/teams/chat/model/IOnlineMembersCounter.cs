/*
 * Hands the online count from the synchronizer to the chat.
 */
namespace CorvaneModules.Teams.Chat;

public interface IOnlineMembersCounter
{
    void SetOnlineMembersCount(int count);

    int GetOnlineMembersCount();
}
