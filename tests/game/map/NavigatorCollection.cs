namespace Orvelind.Game.Tests.Map;

/// <summary>Tests that route over the navigator, which keeps the walkable ground of the whole process, run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NavigatorCollection
{
    public const string Name = "Navigator";
}
