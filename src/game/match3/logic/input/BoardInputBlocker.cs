namespace Match3.Logic;

/// <summary>Holds the player's taps back while a piece's animation plays.</summary>
public interface IBoardInputBlocker
{
    bool IsInputBlocked { get; }

    void BlockInputForDuration(float duration);
}

/// <summary>Blocks input until a moment on the game clock; a block is never shortened.</summary>
public sealed class BoardInputBlocker : IBoardInputBlocker
{
    private float blockedTime = Time.Now;

    public bool IsInputBlocked => blockedTime > Time.Now;

    public void BlockInputForDuration(float duration) => blockedTime = Math.Max(blockedTime, Time.Now + duration);
}
