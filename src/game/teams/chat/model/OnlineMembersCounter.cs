namespace CorvaneModules.Teams.Chat;

/// <summary>The count of the last answer that came through; kept when the messages are forgotten.</summary>
public sealed class OnlineMembersCounter : IOnlineMembersCounter
{
    private int onlineMembersCount;

    public void SetOnlineMembersCount(int count) => onlineMembersCount = count;

    public int GetOnlineMembersCount() => onlineMembersCount;
}
