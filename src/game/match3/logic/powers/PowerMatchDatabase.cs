using Match3.Logic;

namespace Shared.Match3Engine.Module.Logic.Editor;

/// <summary>The recipes that turn two power pieces into a third.</summary>
public sealed class PowerMatchDatabase : Asset
{
    [Authored]
    public List<PowerMatch> PowerMatches { get; set; } = [];
}
