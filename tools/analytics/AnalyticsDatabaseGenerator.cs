/*
 * Builds the database of schema hashes, one for each analytics event class found by scanning the
 * runtime's assemblies. A class whose hash cannot be made becomes a finding, and the others still
 * go in.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Reflection;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Analytics;

/// <summary>Writes the schema hash of every event class, and refuses a class that the collector has no columns for.</summary>
public sealed class AnalyticsDatabaseGenerator : IGenerator
{
    public void Generate(ContentBuild build)
    {
        var database = new AnalyticsDatabase();
        var eventClasses = EventDefinitions.FindEventClasses(RuntimeAssembliesScannerFactory.Create());
        // Ordered by ordinal name, so the output does not depend on the scan's order or the
        // machine's culture.
        foreach (var type in eventClasses.OrderBy(type => type.FullName, StringComparer.Ordinal))
            try
            {
                database.eventHashObjects.Add(
                    new() { type = type.FullName!, hash = EventDefinition.Of(type).GenerateSchemaHash() }
                );
            }
            catch (InvalidOperationException error)
            {
                // Caught inside the loop, so one build reports every refused class.
                build.Report(new Location(type.Name + ".cs", 1), error.Message);
            }
        build.Add(nameof(AnalyticsDatabase), database, new Location(nameof(AnalyticsDatabaseGenerator), 1));
    }
}
