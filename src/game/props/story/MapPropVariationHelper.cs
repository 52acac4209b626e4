using Moravel.Map;

namespace Moravel.Props;

/// <summary>A prop of a before-and-after picture, with the look it had and its neglected one.</summary>
public sealed class PropWithVariations(MapProp mapProp, string objectId, int originalVariationId, int brokenVariationId)
{
    public MapProp MapProp { get; } = mapProp;
    public string ObjectId { get; } = objectId;
    public int OriginalVariationId { get; } = originalVariationId;
    public int BrokenVariationId { get; } = brokenVariationId;
}

/// <summary>Switches props to their neglected looks for the reveal's picture, and back, once their pictures are in.</summary>
public sealed class MapPropVariationHelper(IMapAtlasLinkerState atlasLinkerState)
{
    // On the game's clock, as the other waits for streaming are, so that a stepped run waits as many frames on any machine.
    private const float BeginStreamingSeconds = 5f;
    private const float DoneStreamingSeconds = 3f;

    public IEnumerator WaitForLinkerToBeginStreaming()
    {
        var start = Time.SinceStartup;
        while (!atlasLinkerState.IsStreaming && Time.SinceStartup - start < BeginStreamingSeconds)
            yield return null;
    }

    public IEnumerator WaitForLinkerToBeDoneStreaming()
    {
        var start = Time.SinceStartup;
        while (atlasLinkerState.IsStreaming && Time.SinceStartup - start < DoneStreamingSeconds)
            yield return null;
    }

    public IEnumerator SetPropsToBroken(
        IEnumerable<string> propIds,
        IMapAreas areas,
        ICollection<PropWithVariations> set
    )
    {
        var recorded = new List<PropWithVariations>();
        foreach (var id in propIds)
        {
            // A prop whose children match no look has nothing to return to, so it is left as it is.
            if (
                areas.GetMapComponent<MapProp>(id) is not { DefaultVariation: { } broken } prop
                || prop.CurrentVariation is not { } current
            )
                continue;
            var record = new PropWithVariations(prop, id, current.id, broken.id);
            prop.PreloadVariationAtlases(broken);
            set.Add(record);
            recorded.Add(record);
        }
        yield return SetVariations(recorded, record => record.BrokenVariationId);
    }

    public IEnumerator SetPropVariations(IReadOnlyCollection<PropWithVariations> set)
    {
        foreach (var record in set)
            record.MapProp.PreloadVariationAtlases(record.OriginalVariationId);
        yield return SetVariations(set, record => record.OriginalVariationId);
    }

    private IEnumerator SetVariations(IEnumerable<PropWithVariations> set, Func<PropWithVariations, int> idGetter)
    {
        var records = set.ToList();
        foreach (var record in records)
            while (record.MapProp.IsAlive() && !record.MapProp.ContainsVariationId(idGetter(record)))
                yield return null;
        yield return null;
        yield return WaitForLinkerToBeDoneStreaming();
        foreach (var record in records)
        {
            try
            {
                if (record.MapProp.IsAlive())
                    record.MapProp.SetCurrentVariation(idGetter(record));
            }
            catch (Exception exception)
            {
                // One prop that fails must not leave the rest of the garden in its neglected look.
                EngineLog.Warning($"Could not switch {record.ObjectId}: {exception.Message}");
            }
        }
        yield return WaitForLinkerToBeDoneStreaming();
    }
}
