/*
 * Keeps a feature type's custom data as a live object and, for saving, as a Hashtable beside the
 * name of its class. PreSerialize makes that pair from the object before writing, and
 * PostDeserialize rebuilds the object after reading. In between only the live object is current: a
 * change to it reaches the table at the next PreSerialize.
 */
using CorvaneModules.JSON;

namespace CorvaneModules.FeatureManager.DataClasses;

/// <summary>Everything saved for one feature type: its shared data and its started instances.</summary>
public sealed class FeatureTypeData : IJsonSerializationCallback
{
    private FeatureTypeCustomData? live;

    /// <summary>Only for the JSON reader.</summary>
    public FeatureTypeData() { }

    public FeatureTypeData(FeatureTypeCustomData customData) =>
        live = customData ?? throw new ArgumentNullException(nameof(customData));

    [JsonSerializable("fhpsb")]
    public Hashtable InternalFeatureTypeCustomData { get; set; } = [];

    [JsonSerializable("cdt")]
    public string CustomDataTypeAsString { get; set; } = "";

    /// <summary>In activation order.</summary>
    [JsonSerializable("afid")]
    public List<ActivatedFeatureInstanceData> ActivatedFeatureInstanceDatas { get; set; } = [];

    public FeatureTypeCustomData? FeatureTypeCustomData
    {
        get => live;
        set => live = value;
    }

    public Type? CustomDataType => CustomDataTypes.Find(CustomDataTypeAsString, typeof(FeatureTypeCustomData));

    public FeatureTypeCustomData? GetFeatureTypeCustomData() => live;

    /// <summary>
    /// The handler serves only to infer the type arguments; the result is null when nothing is live
    /// and also when the live object is not a V.
    /// </summary>
    public V? GetFeatureTypeCustomData<T, U, V>(IFeatureTypeHandler<T, U, V> handler)
        where T : FeatureInstanceCustomData
        where U : FeatureMetaData
        where V : FeatureTypeCustomData => live as V;

    public void PreSerialize()
    {
        // A stored name that resolves to no class keeps its table and name as they were read, so
        // that saving does not replace data this build cannot read with an empty record.
        if (CustomDataTypeAsString != "" && CustomDataType is null)
            return;
        if (live is not null)
            (InternalFeatureTypeCustomData, CustomDataTypeAsString) = (
                JsonSerializer.ObjectToHashtable(live) ?? [],
                CustomDataTypes.NameOf(live.GetType())
            );
        else
            (InternalFeatureTypeCustomData, CustomDataTypeAsString) = (
                [],
                CustomDataTypes.NameOf(typeof(FeatureTypeCustomData))
            );
    }

    public void PostDeserialize()
    {
        // A null in the saved JSON overrides the property initialisers, so the defaults are
        // restored before they are used.
        InternalFeatureTypeCustomData ??= [];
        CustomDataTypeAsString ??= "";
        ActivatedFeatureInstanceDatas ??= [];
        if (CustomDataTypeAsString != "" && CustomDataType is null)
            return;
        live = CustomDataTypes.Read<FeatureTypeCustomData>(InternalFeatureTypeCustomData, CustomDataType);
    }
}
