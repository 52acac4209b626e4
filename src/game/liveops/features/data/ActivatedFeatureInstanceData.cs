/*
 * Holds a started instance's module data in two forms: the live object that modules use, and the
 * table with a class name that is saved. PostDeserialize builds the live object from the table and
 * PreSerialize writes it back, so changes to the live object reach the table only at saving.
 * Metadata and type data are not held here but fetched through FeatureManager.Instance, which
 * gives null while there is no manager.
 */
using CorvaneModules.JSON;

namespace CorvaneModules.FeatureManager.DataClasses;

/// <summary>An instance that the player has started, with the module's data of it.</summary>
public sealed class ActivatedFeatureInstanceData : IJsonSerializationCallback
{
    /// <summary>
    /// Stays null after reading a record whose class name is not found; the saved table is then
    /// left untouched.
    /// </summary>
    private FeatureInstanceCustomData? live;

    /// <summary>Only for the JSON reader.</summary>
    public ActivatedFeatureInstanceData() { }

    public ActivatedFeatureInstanceData(
        FeatureInstanceCustomData featureInstanceCustomData,
        FeatureInstanceActivationData featureInstanceActivationData
    )
    {
        live = featureInstanceCustomData ?? throw new ArgumentNullException(nameof(featureInstanceCustomData));
        FeatureInstanceActivationData =
            featureInstanceActivationData ?? throw new ArgumentNullException(nameof(featureInstanceActivationData));
    }

    [JsonSerializable("ficd")]
    public Hashtable FeatureInstanceCustomData { get; set; } = [];

    [JsonSerializable("cdt")]
    public string CustomDataTypeAsString { get; set; } = "";

    [JsonSerializable("fiad")]
    public FeatureInstanceActivationData? FeatureInstanceActivationData { get; set; }

    public string Id => FeatureData.Id;

    /// <summary>
    /// Without activation data each call gives a new blank record, so Id is then empty and changes
    /// made to that record are lost.
    /// </summary>
    public FeatureData FeatureData => FeatureInstanceActivationData?.ActivatedFeatureData ?? new();

    /// <summary>
    /// Looked up from the name at each call. It is null on an instance made by the constructor
    /// until PreSerialize first sets the name.
    /// </summary>
    public Type? CustomDataType => CustomDataTypes.Find(CustomDataTypeAsString, typeof(FeatureInstanceCustomData));

    public FeatureInstanceCustomData? GetCustomInstanceData() => live;

    public T? GetCustomInstanceData<T, U, V>(IFeatureTypeHandler<T, U, V> handler)
        where T : FeatureInstanceCustomData
        where U : FeatureMetaData
        where V : FeatureTypeCustomData =>
        live switch
        {
            // Null means that there is no live data; data of a class other than T throws, so that
            // it cannot pass for missing data.
            null => null,
            T typed => typed,
            _ => throw new InvalidCastException(
                $"The data of {Id} is a {live.GetType().Name}, not the {typeof(T).Name} of {handler.FeatureType}."
            ),
        };

    public U? GetMetaData<T, U, V>(IFeatureTypeHandler<T, U, V> handler)
        where T : FeatureInstanceCustomData
        where U : FeatureMetaData
        where V : FeatureTypeCustomData => GetMetaData<U>();

    public U? GetMetaData<U>()
        where U : FeatureMetaData => FeatureManager.Instance?.GetFeatureInstanceMetaData<U>(FeatureData);

    public V? GetFeatureTypeCustomData<T, U, V>(IFeatureTypeHandler<T, U, V> handler)
        where T : FeatureInstanceCustomData
        where U : FeatureMetaData
        where V : FeatureTypeCustomData => FeatureManager.Instance?.GetFeatureTypeCustomData(handler) as V;

    internal void SetCustomInstanceData(FeatureInstanceCustomData data) => live = data;

    public void PreSerialize()
    {
        // Data of a class that this build does not know is written back as it came.
        if (CustomDataTypeAsString != "" && CustomDataType is null)
            return;
        if (live is not null)
            (FeatureInstanceCustomData, CustomDataTypeAsString) = (
                JsonSerializer.ObjectToHashtable(live) ?? [],
                CustomDataTypes.NameOf(live.GetType())
            );
        else
            (FeatureInstanceCustomData, CustomDataTypeAsString) = (
                [],
                CustomDataTypes.NameOf(typeof(FeatureInstanceCustomData))
            );
    }

    public void PostDeserialize()
    {
        FeatureInstanceCustomData ??= [];
        CustomDataTypeAsString ??= "";
        if (CustomDataTypeAsString != "" && CustomDataType is null)
            return;
        // An empty name gets here with a null type, for which Read makes a plain
        // FeatureInstanceCustomData; a table that does not read as the named class ends the same
        // way.
        live = CustomDataTypes.Read<FeatureInstanceCustomData>(FeatureInstanceCustomData, CustomDataType);
    }
}
