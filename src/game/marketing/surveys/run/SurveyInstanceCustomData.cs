using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.Surveys;

/// <summary>A survey keeps nothing of its own: a run is never stored.</summary>
public sealed class SurveyInstanceCustomData : FeatureInstanceCustomData;
