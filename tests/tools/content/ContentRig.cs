/*
 * Builds content in a temporary folder: With writes files, Findings runs the pipeline over them,
 * and Mount does the same but insists on no findings before it loads the output.
 */
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Tests.Content;

/// <summary>A throw-away repository with a few content files, built by the real pipeline and mounted.</summary>
public sealed class ContentRig : FreshStaticState
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("orvelind-content");

    public ContentRig()
    {
        Options = new ContentOptions(root.FullName)
        {
            Assemblies = [.. ContentOptions.Repository.Assemblies, typeof(ContentRig).Assembly],
            IsWholeGame = false,
        };
        Application.PersistentDataPath = Path.Combine(root.FullName, "profile");
    }

    public ContentOptions Options { get; }

    public ContentRig With(string path, string text)
    {
        // An existing file is overwritten, so a test can change a file after one Mount and call
        // Mount again to see the rebuilt result.
        var file = new FileInfo(Path.Combine(Options.Source, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
        return this;
    }

    public string[] Findings() => [.. ContentPipeline.Update(Options).Select(finding => finding.ToString())];

    public void Mount()
    {
        // The findings are joined into one string so that a failure shows their text.
        Assert.Equal("", string.Join('\n', Findings()));
        Resources.Mount(Options.Output);
    }

    protected override void CleanUp() => root.Delete(recursive: true);
}
