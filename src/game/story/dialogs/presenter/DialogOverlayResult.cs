namespace CorvaneModules.RurezeStory.Dialog;

/// <summary>How the player dealt with one line; the overlay fills it while the line plays.</summary>
public sealed class DialogOverlayResult
{
    /// <summary>The player pressed skip, or tapped while the text was still typing.</summary>
    public bool WasSkipped { get; internal set; }

    /// <summary>Seconds from the whole text being shown to the end of the line.</summary>
    public float SecondsWaited { get; internal set; }

    /// <summary>Seconds from the start of the line's animations to its end.</summary>
    public float TotalDuration { get; internal set; }
}
