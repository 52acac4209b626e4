/*
 * Turns the waiting builders into the text of a BootstrapException, after MissingObjectsFinder has
 * left out those that only wait for another waiting builder.
 */
using System.Text;

namespace CorvaneModules.Bootstrapping;

/// <summary>Writes the report of a failed boot.</summary>
public static class BootstrapExceptionMessageGenerator
{
    public static string GenerateMessage(BootFailedData data)
    {
        var causes = MissingObjectsFinder.GetMissingObjects(data);
        var text = new StringBuilder();
        text.AppendLine(
            "Failed booting. The following objects was not provided by any booted system, nor provided as initialization objects:"
        );
        // A type appears once for each builder that lacks it, so two builders lacking the same one
        // give two equal lines.
        foreach (var type in causes.SelectMany(cause => cause.MissingArguments))
            text.AppendLine($"\t{type.FullName}");
        text.AppendLine("The following systems failed booting due to these missing objects:");
        foreach (var cause in causes)
        {
            text.AppendLine($"\t{cause.SystemBuilderType.FullName}, missing parameters:");
            foreach (var type in cause.MissingArguments)
                text.AppendLine($"\t\t{type.FullName}");
        }
        return text.ToString();
    }
}
