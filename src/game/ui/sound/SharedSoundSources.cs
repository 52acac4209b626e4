using Orvelind.Engine.Audio;

namespace CorvaneModules.BriskUi;

/// <summary>The few sources that frequent sounds share: a new one cuts off the one that has played furthest.</summary>
internal static class SharedSoundSources
{
    private const int Limit = 2;

    private static readonly List<SoundSource> Sources = [];

    public static SoundSource Take(SoundClip clip)
    {
        Sources.RemoveAll(static source => !source.IsAlive() || source.Clip == null);
        if (
            Sources.Count >= Limit
            && Sources.MaxBy(static source => source.Position / source.Clip?.Length) is { } oldest
        )
        {
            Sources.Remove(oldest);
            oldest.SceneObject.Destroy();
        }

        var taken = new SceneObject(clip.Name).Add<SoundSource>();
        taken.SceneObject.Destroy(clip.Length);
        Sources.Add(taken);
        return taken;
    }
}
