namespace CorvaneModules.Gacha;

/// <summary>Opens one gacha view by pushing a flow of its kind onto the game's flow stack.</summary>
public interface IOpenGachaFlow
{
    /// <summary>Pushes a flow, or does nothing while one of its kind is on the stack.</summary>
    void Run(object[] args);

    /// <summary>While a flow of its kind is on the stack, whether or not it will complete.</summary>
    bool IsRunning { get; }

    event Action<GachaSystemViewEnum> FlowCompleted;
}

/// <summary>Every gacha screen is opened by naming its kind here; listeners hear each kind's completion.</summary>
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

/// <inheritdoc/>
public sealed class GachaFlowController(IGachaSystemLogger logger) : IGachaFlowController
{
    private readonly Dictionary<GachaSystemViewEnum, IOpenGachaFlow> viewToFlowMap = [];

    public event Action<GachaSystemViewEnum> FlowCompleted = _ => { };

    public void RegisterFlow(GachaSystemViewEnum view, IOpenGachaFlow flow)
    {
        if (!viewToFlowMap.TryAdd(view, flow))
        {
            logger.Error(string.Format(GachaSystemErrorMessages.REREGISTERING_GACHA_FLOW, view));
            return;
        }
        flow.FlowCompleted -= OnFlowComplete;
        flow.FlowCompleted += OnFlowComplete;
    }

    public void RunFlow(GachaSystemViewEnum view, object[] args)
    {
        if (viewToFlowMap.TryGetValue(view, out var flow))
            flow.Run(args);
        else
            logger.Error(string.Format(GachaSystemErrorMessages.GACHA_FLOW_NOT_REGISTERED, view));
    }

    public bool HasFlow(GachaSystemViewEnum view) => viewToFlowMap.ContainsKey(view);

    public bool IsRunning(GachaSystemViewEnum view) => viewToFlowMap.TryGetValue(view, out var flow) && flow.IsRunning;

    private void OnFlowComplete(GachaSystemViewEnum view) => FlowCompleted(view);
}
