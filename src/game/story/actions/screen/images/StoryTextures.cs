using Orvelind.Engine.Graphics;

namespace CorvaneModules.RurezeActions;

/// <summary>What a story picture shows while its image has not arrived.</summary>
public static class StoryTextures
{
    public static Texture Black { get; } = Texture.Solid(Color.Black, "Black");
}
