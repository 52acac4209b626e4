namespace CorvaneModules.Gacha;

/// <summary>Opens one gacha view as a flow of its own.</summary>
public interface IOpenGachaFlow
{
    void Run(object[] args);

    /// <summary>From its run until its flow has ended, whether or not it completed.</summary>
    bool IsRunning { get; }

    event Action<GachaSystemViewEnum> FlowCompleted;
}

public interface IGachaFlowController
{
    /// <summary>The first registration of a view stays; a second one is ignored.</summary>
    void RegisterFlow(GachaSystemViewEnum view, IOpenGachaFlow flow);

    /// <summary>Does nothing for a view without an opener.</summary>
    void RunFlow(GachaSystemViewEnum view, object[] args);

    bool HasFlow(GachaSystemViewEnum view);

    bool IsRunning(GachaSystemViewEnum view);

    event Action<GachaSystemViewEnum> FlowCompleted;
}

public sealed class GachaFlowController(IGachaSystemLogger logger) : IGachaFlowController
{
    private readonly Dictionary<GachaSystemViewEnum, IOpenGachaFlow> flows = [];

    public event Action<GachaSystemViewEnum> FlowCompleted = _ => { };

    public void RegisterFlow(GachaSystemViewEnum view, IOpenGachaFlow flow)
    {
        if (!flows.TryAdd(view, flow))
        {
            logger.Error(string.Format(GachaSystemErrorMessages.REREGISTERING_GACHA_FLOW, view));
            return;
        }
        flow.FlowCompleted += completed => FlowCompleted(completed);
    }

    public void RunFlow(GachaSystemViewEnum view, object[] args)
    {
        if (flows.TryGetValue(view, out var flow))
            flow.Run(args);
        else
            logger.Error(string.Format(GachaSystemErrorMessages.GACHA_FLOW_NOT_REGISTERED, view));
    }

    public bool HasFlow(GachaSystemViewEnum view) => flows.ContainsKey(view);

    public bool IsRunning(GachaSystemViewEnum view) => flows.TryGetValue(view, out var flow) && flow.IsRunning;
}
