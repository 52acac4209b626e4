using CorvaneModules.BriskUi;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeMap;

/// <summary>The tasks button wobbles while a task can be bought.</summary>
[Authored]
public sealed class BrowseTasksButtonExtension : Component, IBrowseTasksButtonExtension
{
    private AnimatedButton animatedButton = null!;

    public void Initialize(bool highlightState) { }

    public void UpdateHighlight(bool highlightState) => animatedButton.ConstantWobble = highlightState;
}
