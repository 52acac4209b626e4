using CorvaneModules.BriskUi;
using CorvaneModules.TeamChatForRureze;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>What both level help rows carry besides the chat's request row.</summary>
public interface ILevelHelpsRequestChatListEntry
{
    LevelHelpsRequestCommonWidget GetLevelHelpsRequestCommonWidget();

    LevelHelpRequestProgressDisplayWidget GetLevelHelpProgressBarWidget();
}

/// <summary>The player's own level help request.</summary>
[Authored]
public sealed class MyLevelHelpsRequestChatListEntry : MyRequestChatListEntry, ILevelHelpsRequestChatListEntry
{
    private LevelHelpsRequestCommonWidget commonWidget = null!;

    private UIInstantiator progressDisplayInstantiator = null!;

    public LevelHelpsRequestCommonWidget GetLevelHelpsRequestCommonWidget() => commonWidget;

    public LevelHelpRequestProgressDisplayWidget GetLevelHelpProgressBarWidget() =>
        Made<LevelHelpRequestProgressDisplayWidget>(progressDisplayInstantiator)
        ?? throw new InvalidDataException($"{SceneObject.Name} has no attempt indicators");
}

/// <summary>A teammate's level help row, which can say that the level is beyond the player's.</summary>
public interface IOtherLevelHelpRequestChatListEntry : ILevelHelpsRequestChatListEntry
{
    void ShowLevelUnavailableMessage();
}
