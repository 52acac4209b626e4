using ECS;

namespace Match3.Logic;

/// <summary>Marks a floor covering, which is drawn but which no rule acts on.</summary>
public sealed class Carpet : Component<Carpet>;

/// <summary>The strength from which a blocker would keep a carpet out; no rule of the blast board reads it.</summary>
public sealed class CarpetBlocker : Component<CarpetBlocker>
{
    [JsonSerializable("MinHealthToBlock")]
    public int MinHealthToBlock { get; set; }

    public override void Clone(CarpetBlocker source) => MinHealthToBlock = source.MinHealthToBlock;
}
