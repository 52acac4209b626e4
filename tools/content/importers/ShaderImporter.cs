using System.Text;
using Orvelind.Engine.Graphics;

namespace Orvelind.Tools.Content;

/// <summary>
/// Stores a shader under the name it gives itself. <c>#include _file.glsl</c> takes in a file from beside it; files
/// that start with an underscore are only for that.
/// </summary>
public sealed class ShaderImporter : IImporter
{
    public string Extension => ".glsl";

    public void Import(SourceFile file, ContentBuild build)
    {
        if (file.Name.StartsWith('_'))
            return;
        var text = new StringBuilder();
        List<int> writtenOn = [];
        foreach (var (index, line) in file.ReadText().ReplaceLineEndings("\n").Split('\n').Index())
        foreach (
            var expanded in line.Trim().Split(' ') is ["#include", var name] ? Included(file, index + 1, name) : [line]
        )
        {
            text.Append(expanded).Append('\n');
            writtenOn.Add(index + 1);
        }

        try
        {
            var name = ShaderSource.Parse(text.ToString()).Name;
            build.Add(Shader.ResourceFolder + name, new TextAsset(text.ToString()), file.Start);
        }
        catch (ShaderFormatException mistake)
        {
            throw file.At(writtenOn[mistake.Line - 1]).Error(mistake.Message);
        }
    }

    private static string[] Included(SourceFile file, int line, string name)
    {
        var path = Path.Combine(Path.GetDirectoryName(file.FullPath)!, name);
        return File.Exists(path)
            ? File.ReadAllLines(path)
            : throw file.At(line).Error($"there is no file '{name}' to include");
    }
}
