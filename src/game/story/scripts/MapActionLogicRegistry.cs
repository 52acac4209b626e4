namespace CorvaneModules.RurezeStory;

/// <summary>Finds the logic of an action by its exact class.</summary>
public interface IMapActionLogicRegistry
{
    void Register(IMapActionLogic logic);
    IMapActionLogic GetLogicForAction(IMapAction action);
}

/// <inheritdoc/>
public sealed class MapActionLogicRegistry : IMapActionLogicRegistry
{
    private readonly Dictionary<Type, IMapActionLogic> logicByType = [];

    public void Register(IMapActionLogic logic)
    {
        if (!logicByType.TryAdd(logic.MapActionType, logic))
            throw new InvalidOperationException(
                $"Logic is already registered for action type {logic.MapActionType.Name}."
            );
    }

    public IMapActionLogic GetLogicForAction(IMapAction action) =>
        logicByType.GetValueOrDefault(action.GetType())
        ?? throw new InvalidOperationException(
            $"No logic is registered for action type {action.GetType().Name}. Did you forget to create it at boot?"
        );
}

/// <summary>Starts the logics of one run.</summary>
public sealed class ActionLogicRunner(ITaskRunContext context, IMapActionLogicRegistry logicRegistry)
{
    public ITaskRunContext Context => context;

    public IEnumerator RunActionLogic(IMapAction action)
    {
        yield return logicRegistry.GetLogicForAction(action).Run(action, context);
    }
}
