using Moravel.Map;

namespace CorvaneModules.RurezeStory;

/// <inheritdoc/>
public sealed class StoryControllerFactory(
    IStorylineProgressionCollection storylineProgressionCollection,
    IStoryEvents events,
    ITaskRunner taskRunner,
    IRurezeMapFullScreenTransition transition,
    IDebugStoryDetailsController? debugStoryDetailsController,
    FirstTaskCamera firstTaskCamera
) : IStoryControllerFactory
{
    public event Action<IStoryController> ControllerCreated = delegate { };

    public IStoryController CreateController(
        IMapController mapController,
        List<IStorylineProgression> storylinesInScope
    )
    {
        var controller = new StoryController(
            storylineProgressionCollection,
            events,
            taskRunner,
            mapController,
            storylinesInScope,
            transition,
            debugStoryDetailsController,
            firstTaskCamera
        );
        ControllerCreated(controller);
        return controller;
    }
}
