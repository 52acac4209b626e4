namespace Match3.Visuals;

/// <summary>Sounds when the piece appears.</summary>
[Authored]
public sealed class SoundCreation : SoundHealth
{
    public float delay;

    protected override void Subscribe()
    {
        if (delay < 0)
            Run(PlaySound);
        else
            Run(DelayedPlayTimedCreationSound);
    }

    private void DelayedPlayTimedCreationSound() => StartDelayed(delay, PlayTimedCreationSound);

    /// <summary>Queued anew, at the moment the board has reached by then.</summary>
    private void PlayTimedCreationSound() => Run(PlaySound);
}
