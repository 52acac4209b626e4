namespace CorvaneModules.RurezeStory;

/// <summary>Performs the steps of one action class. It serves every run, so a run's state belongs in the routine.</summary>
public interface IMapActionLogic
{
    Type MapActionType { get; }

    /// <summary>May be terminated after any step: an end state is set in the first one, or in an exit handler.</summary>
    IEnumerator Run(IMapAction mapAction, ITaskRunContext context);
}

/// <inheritdoc/>
public abstract class ActionLogicBase<T> : IMapActionLogic
    where T : IMapAction
{
    public Type MapActionType => typeof(T);

    public IEnumerator Run(IMapAction mapAction, ITaskRunContext context)
    {
        yield return RunLogic((T)mapAction, context);
    }

    protected abstract IEnumerator RunLogic(T mapAction, ITaskRunContext context);
}
