using System;
using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Orvelind.Generators;

/// <summary>One endpoint of the catalogue: its request class, path, signing identity, body and result records.</summary>
public sealed class EndpointRow(string request, string path, string mode, string body, string result, string summary)
{
    public string Request { get; } = request;
    public string Path { get; } = path;
    public string Mode { get; } = mode;
    public string Body { get; } = body;
    public string Result { get; } = result;
    public string Summary { get; } = summary;

    /// <summary>The factory operation that makes it.</summary>
    public string Operation => "Create" + Request;

    /// <summary>
    /// The operations are declared in the order of their names without the final "Request", so that
    /// CreateGetProfile comes before CreateGetProfileInbox.
    /// </summary>
    public string SortKey =>
        Operation.EndsWith("Request", StringComparison.Ordinal)
            ? Operation.Substring(0, Operation.Length - "Request".Length)
            : Operation;
}

/// <summary>
/// An area's table of endpoints, read from its YAML file: a list of flat maps, one a row, each key on its own line.
/// The few lines of YAML that a row needs are read here, since a generator can take no package of its own along.
/// </summary>
public sealed class EndpointTable(string file, IReadOnlyList<EndpointRow> rows, IReadOnlyList<Diagnostic> faults)
{
    private static readonly string[] Keys = ["request", "path", "mode", "body", "result", "summary"];

    public static readonly DiagnosticDescriptor Fault = new(
        "ORV0001",
        "Endpoint table",
        "{0}",
        "Endpoints",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    public string File { get; } = file;
    public IReadOnlyList<EndpointRow> Rows { get; } = rows;
    public IReadOnlyList<Diagnostic> Faults { get; } = faults;

    /// <summary>The name of the generated file: the table's own name, which is its area's.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(File);

    public static EndpointTable Read(string file, SourceText? text)
    {
        List<EndpointRow> rows = [];
        List<Diagnostic> faults = [];
        if (text is null)
        {
            faults.Add(At(file, text, 0, "the endpoint table cannot be read"));
            return new(file, rows, faults);
        }
        Dictionary<string, string>? row = null;
        var rowLine = 0;
        void Close()
        {
            if (row is null)
                return;
            var missing = Keys.Where(key => !row.ContainsKey(key)).ToList();
            if (missing.Count > 0)
                faults.Add(At(file, text, rowLine, "the endpoint lacks " + string.Join(", ", missing)));
            else
                rows.Add(new(row["request"], row["path"], row["mode"], row["body"], row["result"], row["summary"]));
            row = null;
        }
        foreach (var line in text.Lines)
        {
            var content = line.ToString();
            var trimmed = content.Trim();
            if (trimmed.Length == 0 || trimmed.StartsWith("#", StringComparison.Ordinal))
                continue;
            if (content.StartsWith("- ", StringComparison.Ordinal))
            {
                Close();
                row = new(StringComparer.Ordinal);
                rowLine = line.LineNumber;
                content = content.Substring(2);
            }
            else if (row is null || !content.StartsWith("  ", StringComparison.Ordinal))
            {
                faults.Add(At(file, text, line.LineNumber, "expected '- key: value' or an indented 'key: value'"));
                continue;
            }
            var colon = content.IndexOf(':');
            var key = colon < 0 ? "" : content.Substring(0, colon).Trim();
            if (colon < 0 || Array.IndexOf(Keys, key) < 0)
            {
                faults.Add(At(file, text, line.LineNumber, "expected one of " + string.Join(", ", Keys)));
                continue;
            }
            var value = content.Substring(colon + 1).Trim();
            if (value.Length == 0)
                faults.Add(At(file, text, line.LineNumber, key + " is empty"));
            else if (row.ContainsKey(key))
                faults.Add(At(file, text, line.LineNumber, key + " is given twice"));
            else
                row[key] = value;
        }
        Close();
        return new(file, rows, faults);
    }

    private static Diagnostic At(string file, SourceText? text, int line, string message)
    {
        var span = text is null || line >= text.Lines.Count ? default : text.Lines[line].Span;
        var position = new LinePosition(line, 0);
        return Diagnostic.Create(Fault, Location.Create(file, span, new LinePositionSpan(position, position)), message);
    }
}
