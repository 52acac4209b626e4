using Orvelind.Engine.Text;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Fonts;

/// <summary>Offers the font files that the build copies from the typeface's package as <c>Fonts/NAME</c>.</summary>
public sealed class FontGenerator : IGenerator
{
    public void Declare(ContentBuild build)
    {
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "fonts"), "*.ttf"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            build.Add(
                $"Fonts/{name}",
                new DynamicFont(name, File.ReadAllBytes(file)),
                new Location(nameof(FontGenerator), 1)
            );
        }
    }

    public void Generate(ContentBuild build)
    {
        // The fonts are complete as declared.
    }
}
