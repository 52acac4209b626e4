namespace CorvaneModules.TeamChatForRureze;

/// <summary>The chat's tutorials, shown one after another each time the chat's list is refreshed.</summary>
public interface IChatTutorialQueue
{
    void CreateTutorialsForList(IChatListWidgetController chatListWidgetController);

    /// <summary>Nothing while the tutorials of an earlier call still run.</summary>
    void ShowTutorials();

    void TearDownTutorials();
}
