namespace CorvaneModules.RurezeStory;

/// <summary>
/// Makes a tasks flow for a storyline's context and shows every new one to the modules that hook into it before it
/// runs. The hub, the location hub and the themed list are launched this one way and differ in the flow they make.
/// </summary>
public abstract class TasksFlowFactory<TFlow>
    where TFlow : IBrowseTasksFlow
{
    public event Action<TFlow> OnCreated = delegate { };

    public TFlow Build(IBrowseTasksFlowContext context)
    {
        var flow = Create(context);
        OnCreated(flow);
        return flow;
    }

    protected abstract TFlow Create(IBrowseTasksFlowContext context);
}
