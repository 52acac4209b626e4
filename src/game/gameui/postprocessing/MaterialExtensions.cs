using Orvelind.Engine.Graphics;

namespace CorvaneModules.PostProcessing;

/// <summary>Shader keywords switched by a flag rather than by two calls.</summary>
public static class MaterialExtensions
{
    public static void SetKeyword(this Material material, string keyword, bool active) =>
        material.Values.SetKeyword(keyword, active);
}
