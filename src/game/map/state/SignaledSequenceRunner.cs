namespace Moravel.Map;

/// <summary>Runs a routine once after each signal, as soon as a condition lets it; the signal waits until then.</summary>
public sealed class SignaledSequenceRunner(Func<IEnumerator> sequence, Func<bool> prerequisiteFunction)
{
    private bool signalSet;

    public void SetSignal() => signalSet = true;

    /// <summary>Whether <see cref="TryRun"/> would run the routine now.</summary>
    public bool IsDue => signalSet && prerequisiteFunction();

    public IEnumerator TryRun()
    {
        if (!signalSet || !prerequisiteFunction())
            yield break;
        signalSet = false;
        yield return sequence();
    }
}
