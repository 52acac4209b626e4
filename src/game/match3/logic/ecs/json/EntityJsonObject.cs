namespace ECS;

/// <summary>A decoded JSON object; its members keep the order in which they were added.</summary>
public sealed class EntityJsonObject : Dictionary<string, object?>
{
    /// <summary>Decodes text that has to be an object.</summary>
    /// <exception cref="FormatException">It is malformed, or something else.</exception>
    public static EntityJsonObject Parse(string json) =>
        json.hashtableFromJson()
        ?? throw new FormatException(
            EntityJsonCodec.lastDecodeSuccessful()
                ? $"Expected a JSON object: {json}"
                : $"Malformed JSON at character {EntityJsonCodec.getLastErrorIndex()}, near: {EntityJsonCodec.getLastErrorSnippet()}"
        );

    /// <summary>The nested object under a key, or none when the key is absent.</summary>
    /// <exception cref="FormatException">The member is not an object.</exception>
    public EntityJsonObject? FindRecord(string key) =>
        TryGetValue(key, out var member)
            ? member as EntityJsonObject ?? throw new FormatException($"The member \"{key}\" must be a JSON object.")
            : null;
}
