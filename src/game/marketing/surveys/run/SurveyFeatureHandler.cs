/*
 * Describes the survey to the feature manager as a feature type, with its id and metadata version,
 * and gives typed access to the activated instance's custom data.
 */
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.UserSettings;

namespace CorvaneModules.Surveys;

/// <summary>The survey's feature type handler.</summary>
public interface ISurveyFeatureHandler
    : IFeatureTypeHandler<SurveyInstanceCustomData, SurveyMetaData, FeatureTypeCustomData>
{
    /// <summary>The activated instance's data, or none.</summary>
    SurveyInstanceCustomData? CustomData { get; }
}

/// <inheritdoc cref="ISurveyFeatureHandler"/>
[FeatureHandlerDescription("📊 Survey", "Version 2: the whole survey in SurveyData; no upgrade from version 1")]
public sealed class SurveyFeatureHandler(IUserSettings userSettings, IFeatureManager featureManager)
    : ActivationClearingFeatureHandlerBase<SurveyInstanceCustomData, SurveyMetaData, FeatureTypeCustomData>(
        userSettings
    ),
        ISurveyFeatureHandler
{
    public const string FEATURE_TYPE_ID = "survey";

    public override string FeatureType => FEATURE_TYPE_ID;

    public override int MetaDataVersion => 2;

    /// <summary>
    /// Null both when no instance is activated and when its data is of another type, so one null
    /// check covers both.
    /// </summary>
    public SurveyInstanceCustomData? CustomData =>
        featureManager.GetActivatedFeature(this)?.GetCustomInstanceData() as SurveyInstanceCustomData;

    /// <summary>
    /// Converts nothing: a call ends in an exception naming both versions. Raising MetaDataVersion
    /// therefore calls for a conversion here if older metadata is to stay usable.
    /// </summary>
    public override Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion) =>
        throw new NotSupportedException($"A survey's metadata of version {fromVersion} has no way to {toVersion}.");
}
