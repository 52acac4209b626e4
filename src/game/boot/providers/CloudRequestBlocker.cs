using CorvaneModules.PuzzleCore.LevelPlaying;

namespace Moravel.Providers;

/// <summary>Tells whether a level is being played, during which requests and prompts are held back.</summary>
public interface ICloudRequestBlocker
{
    void Register(IPlayFlowEvents playFlowEvents);

    bool ShouldRequestsBeBlocked();
}

/// <inheritdoc/>
public sealed class CloudRequestBlocker : ICloudRequestBlocker
{
    private bool blockRequests;

    public void Register(IPlayFlowEvents playFlowEvents) =>
        playFlowEvents.PlayFlowCreated += flow =>
        {
            flow.LevelStartedHook.Register(_ => Block(true));
            flow.LevelEndedHook.Register(_ => Block(false));
        };

    public bool ShouldRequestsBeBlocked() => blockRequests;

    private IEnumerator Block(bool blocked)
    {
        blockRequests = blocked;
        yield break;
    }
}
