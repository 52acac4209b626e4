using CorvaneModules.BriskUi;
using CorvaneModules.TeamChatForRureze;

namespace CorvaneModules.TeamLivesForRureze;

/// <summary>A teammate's request for lives, with its bar and the button that sends one life.</summary>
[Authored]
public sealed class OtherLivesRequestChatListEntry : OtherRequestChatListEntry, ILivesRequestChatListEntry
{
    public UIInstantiator progressBarInstantiator = null!;

    public ProgressBarWidget GetProgressBarWidget() =>
        Made<ProgressBarWidget>(progressBarInstantiator)
        ?? throw new InvalidDataException($"{SceneObject.Name} has no progress bar");
}
