/*
 * Gathers the shader names from the text assets under the shader folder, then reports each
 * material, whether content of its own or an authored value, whose shader is not among them.
 */
using Orvelind.Engine.Graphics;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>Every material names a shader that exists.</summary>
public sealed class MaterialShaderPass : ILintPass
{
    public void Check(ContentBuild build)
    {
        // Names are paths without the folder prefix: were it "Shaders/", then "Shaders/Lit" would
        // give "Lit".
        var shaders = build
            .PathsOf(typeof(TextAsset))
            .Where(path => path.StartsWith(Shader.ResourceFolder, StringComparison.Ordinal))
            .Select(path => path[Shader.ResourceFolder.Length..])
            .ToHashSet();
        var materials = build
            .All<Material>()
            .Concat(AuthoredValues.Of(build).Select(found => found.Value).OfType<Material>());
        foreach (var material in materials.Where(material => !shaders.Contains(material.Shader.Name)))
            build.Report(build.OriginOf(material, "shader").Unknown("shader", material.Shader.Name, shaders));
    }
}
