using System.Text.Json;

namespace Orvelind.Tools.Content;

/// <summary>Takes a file as it is, as a <see cref="TextAsset"/>.</summary>
public abstract class VerbatimImporter(string extension) : IImporter
{
    public string Extension => extension;

    public virtual void Import(SourceFile file, ContentBuild build) => build.Add(file, new TextAsset(file.ReadBytes()));
}

/// <summary>Imports plain text.</summary>
public sealed class TextImporter() : VerbatimImporter(".txt");

/// <summary>Imports tables of comma-separated values.</summary>
public sealed class CsvImporter() : VerbatimImporter(".csv");

/// <summary>Imports binary data.</summary>
public sealed class BytesImporter() : VerbatimImporter(".bytes");

/// <summary>Imports JSON, which must be well formed.</summary>
public sealed class JsonImporter() : VerbatimImporter(".json")
{
    public override void Import(SourceFile file, ContentBuild build)
    {
        base.Import(file, build);
        try
        {
            JsonDocument.Parse(file.ReadText()).Dispose();
        }
        catch (JsonException error)
        {
            throw file.At((int)(error.LineNumber ?? 0) + 1).Error(error.Message);
        }
    }
}
