using CorvaneModules.BriskUi;
using CorvaneModules.TeamChatForRureze;

namespace CorvaneModules.TeamLivesForRureze;

/// <summary>The player's own request for lives, with the bar of the lives sent so far.</summary>
[Authored]
public sealed class MyLivesRequestChatListEntry : MyRequestChatListEntry, ILivesRequestChatListEntry
{
    public UIInstantiator progressBarInstantiator = null!;

    public ProgressBarWidget GetProgressBarWidget() =>
        Made<ProgressBarWidget>(progressBarInstantiator)
        ?? throw new InvalidDataException($"{SceneObject.Name} has no progress bar");
}
