using Orvelind.Desktop;

namespace Orvelind.Tools.Preview;

/// <summary>What a previewer has to hand, and its say in how the picture is taken.</summary>
public sealed class PreviewStage(GameHost host)
{
    public GameHost Host { get; } = host;

    /// <summary>The time that passes before the first picture, such as for a view to finish opening.</summary>
    public float Delay { get; set; }

    /// <summary>The moment of a single picture, unless the command line gives one; a strip starts at once all the same.</summary>
    public float StillDelay { get; set; }

    /// <summary>The time that a strip of frames spans, unless the command line gives one.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>The part of the world to show; by default everything that is drawn at any moment.</summary>
    public Rect? Area { get; set; }

    /// <summary>The content of a type at a path, among the resources or in any packed bundle.</summary>
    public T? Load<T>(string name)
        where T : class =>
        Resources.Load<T>(name)
        ?? Bundle.Open.Select(bundle => bundle.Load<T>(name)).FirstOrDefault(found => found != null);
}
