namespace Orvelind.Tools.Content;

/// <summary>Derives resources from the others. Every class that implements this takes part in the build.</summary>
public interface IGenerator
{
    /// <summary>Generators run from the lowest order to the highest.</summary>
    int Order => 0;

    /// <summary>Adds, still empty, the resources that authored files refer to.</summary>
    void Declare(ContentBuild build) { }

    /// <summary>Called when everything authored is complete.</summary>
    void Generate(ContentBuild build);
}
