using CorvaneModules.RurezeStory;

namespace CorvaneModules.MapPets;

/// <summary>Whether pets may roam now.</summary>
public interface IPetsEnabledQuery
{
    bool PetsEnabled();
}

/// <summary>Pets roam once a story controller exists, while it plays no story.</summary>
public sealed class DevicePetsEnabledQuery : IPetsEnabledQuery
{
    private IStoryController? storyController;

    public DevicePetsEnabledQuery(IStoryControllerFactory factory) =>
        factory.ControllerCreated += controller => storyController = controller;

    public bool PetsEnabled() => storyController is { IsStoryInProgress: false };
}

/// <summary>For the task editor: pets roam while its story controller plays no story.</summary>
public sealed class TaskEditorPetsEnabledQuery(IStoryController storyController) : IPetsEnabledQuery
{
    public bool PetsEnabled() => !storyController.IsStoryInProgress;
}
