/*
 * Checks the built content for the assets a map loads and reports what is lacking, without
 * changing anything. Check goes from the setup object to the single databases, then to one area
 * scene database for each id in MapsDatabase. MapDatabaseGenerator adds the maps and area
 * databases, so the names looked up here must match the names it gives them.
 */
using Moravel.Map;
using Orvelind.Tools.Content;
using Orvelind.Tools.Lint;
using Location = Orvelind.Tools.Content.Location;

namespace Orvelind.Tools.Map;

/// <summary>
/// What every map needs before its areas arrive: default objects that hold its camera under an id, the lists of root
/// objects and chapter bounds, and an area scene database for each map id.
/// </summary>
public sealed class MapSetupPass : ILintPass
{
    private const string SetupPath = "QuillmereSetup";

    public void Check(ContentBuild build)
    {
        // The fallback when the build knows no closer origin. A missing database has no source of
        // its own, so it is reported here as well.
        var setupAt = new Location("content/map/QuillmereSetup.yaml", 1);
        var setup = build.Require<QuillmereSetup>(SetupPath, setupAt);
        if (setup.defaultObjectsTemplate is not { } defaults)
            build.Report(
                build.OriginOf(setup, nameof(QuillmereSetup.defaultObjectsTemplate), setupAt),
                "names no default objects; the map's camera lives there"
            );
        else if (
            !defaults
                .GetAllInChildren<MapCamera>(includeInactive: true)
                .Any(camera => camera.Get<MapObjectID>() != null)
        )
            build.Report(
                build.OriginOf(defaults, otherwise: setupAt),
                "holds no map camera on an object with a map object id"
            );

        foreach (
            var name in (string[])[nameof(RootObjectsDatabase), nameof(ChapterBoundsDatabase), nameof(MapsDatabase)]
        )
        {
            if (build.Find<EngineObject>(name) == null)
                build.Report(setupAt, $"the content manifest has no {name}, which the map loads");
        }

        // Without a MapsDatabase there are no ids to check, and the loop above has already
        // reported it.
        foreach (var mapId in build.Find<MapsDatabase>(nameof(MapsDatabase))?.MapIDs ?? [])
        {
            // Find takes the bare name, as the generator adds it, so any folder and extension are
            // dropped for the lookup.
            var name = new MapAssetName<MapAreaSceneDatabase>(mapId).Name;
            if (build.Find<MapAreaSceneDatabase>(Path.GetFileNameWithoutExtension(name)) == null)
                build.Report(setupAt, $"the map '{mapId}' has no {name}; it would open empty");
        }
    }
}
