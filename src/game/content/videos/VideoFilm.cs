using Orvelind.Engine.Animation;
using Orvelind.Engine.Audio;

namespace CorvaneModules.Videos;

/// <summary>
/// A short film of our own: the clip "film" of the template's clip player, sampled at the playback time, with a
/// soundtrack that starts with it.
/// </summary>
[Authored]
public sealed class VideoFilm : Component
{
    public const string ClipName = "film";

    /// <summary>Seconds.</summary>
    public float length = 10f;

    public SoundSource? soundtrack;

    public void Show(float seconds)
    {
        if (Get<ClipPlayer>() is { } player)
            player.Sample(ClipName, Math.Clamp(seconds, 0, length));
    }

    public void StartSound(double seconds)
    {
        if (soundtrack == null)
            return;
        soundtrack.Position = (float)seconds;
        soundtrack.Play();
    }

    public void StopSound() => soundtrack?.Stop();
}
