namespace CorvaneModules.AdjustIo;

/// <summary>What the attribution service reports of the install.</summary>
public interface IAdjustIoEvents
{
    event Action<AdjustAttribution> AdjustAttributionReceived;
}

/// <summary>Hands the attribution library's callback on to whoever listens.</summary>
public sealed class AdjustIoEvents : IAdjustIoEvents
{
    public event Action<AdjustAttribution> AdjustAttributionReceived = delegate { };

    public void OnAdjustAttributionReceived(AdjustAttribution attribution) => AdjustAttributionReceived(attribution);
}
