namespace Orvelind.Engine.Audio;

/// <summary>Where the mix goes, and so what makes sounds advance.</summary>
public interface ISoundOutput
{
    /// <summary>Called once a frame. An output with a clock of its own calls <see cref="Mixer.Render"/> when it likes.</summary>
    void FramePassed(float seconds);
}

/// <summary>The output without a device: sounds run their course unheard.</summary>
public sealed class SilentOutput : ISoundOutput
{
    public void FramePassed(float seconds) => Mixer.Skip(seconds);
}
