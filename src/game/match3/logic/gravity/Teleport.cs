using ECS;

namespace Match3.Logic;

/// <summary>Sends the pieces that fall out of its cell to another one.</summary>
public sealed class Teleport : Component<Teleport>
{
    public event Action<Teleport>? TargetChanged;

    [JsonSerializable("target")]
    public Point Target
    {
        get;
        set
        {
            field = value;
            TargetChanged?.Invoke(this);
        }
    }

    public override void Clone(Teleport source) => Target = source.Target;
}
