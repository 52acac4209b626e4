using ECS;

namespace Match3.Logic;

/// <summary>A piece without a colour that takes one at its first hit.</summary>
public sealed class HittableColorer : Component<HittableColorer>
{
    public event Action<Colorable>? Colored;

    public void Color(Colorable colorable) => Colored?.Invoke(colorable);
}
