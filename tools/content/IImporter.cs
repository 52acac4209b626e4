namespace Orvelind.Tools.Content;

/// <summary>Turns the files of one kind into resources. Every class that implements this takes part in the build.</summary>
public interface IImporter
{
    /// <summary>The ending that it claims, such as ".level" or ".skeleton.yaml"; the longest claim wins.</summary>
    string Extension { get; }

    /// <summary>Called for many files at once. Other resources can be reached inside <see cref="ContentBuild.Link"/>.</summary>
    void Import(SourceFile file, ContentBuild build);

    /// <summary>Called once every file is imported, for resources that are made of several files.</summary>
    void Finish(ContentBuild build) { }
}
