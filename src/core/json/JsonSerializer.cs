using System.Diagnostics.CodeAnalysis;
using CorvaneModules.JSON;

namespace Corvane;

/// <summary>Turns records marked with <see cref="JsonSerializable"/> into JSON and back, from any thread.</summary>
public static class JsonSerializer
{
    public static EncoderRepository EncoderRepository { get; } = new();

    public static IJson Json { get; } = new Json(EncoderRepository);

    private static readonly PartialSerialization partialSerialization = new(EncoderRepository);

    /// <summary>Works out ahead, on any thread, how records of the type are read and written.</summary>
    public static void Prepare(Type type) => EncoderRepository.TypeInfoCache.Prepare(type);

    /// <summary>Names the thread that may reuse the shared text buffers.</summary>
    public static void SetMainThreadId(int threadId) => JsonBuffers.MainThreadId = threadId;

    public static string Encode(object? obj) => Json.Encode(obj);

    public static object? Decode(Type objType, string? jsonString) => Json.Decode(jsonString, objType);

    /// <summary>Gives null for a record, list or dictionary when the text is empty or not valid JSON.</summary>
    public static T? Decode<T>(string? json) => Json.Decode<T>(json);

    public static object? HashtableToObject(Type t, object? ht) => partialSerialization.HashtableToObject(t, ht);

    public static T? HashtableToObject<T>(object? table) =>
        HashtableToObject(typeof(T), table) is T value ? value : default;

    public static object? ApplyHashtableToObject(object obj, Hashtable? ht) =>
        partialSerialization.ApplyHashtableToObject(obj, ht);

    [return: NotNullIfNotNull(nameof(obj))]
    public static Hashtable? ObjectToHashtable(object? obj) => partialSerialization.ObjectToHashtable(obj);

    public static object? SerializeProperty(object? obj) => partialSerialization.SerializeProperty(obj);

    [return: NotNullIfNotNull(nameof(list))]
    public static ArrayList? GenericListToArrayList<T>(List<T>? list) =>
        partialSerialization.GenericListToArrayList(list);

    public static List<T> ArrayListToGenericList<T>(ArrayList? array) =>
        partialSerialization.ArrayListToGenericList<T>(array);
}
