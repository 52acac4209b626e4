using Corvane.GameCore.Settings.Toggles;

namespace Moravel.Pending;

/// <summary>Sound and music switches that nothing listens to.</summary>
public sealed class PendingAudioToggle : IAudioToggle
{
    public bool Sound { get; set; } = true;
    public bool Music { get; set; } = true;
}
