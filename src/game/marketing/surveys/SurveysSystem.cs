namespace CorvaneModules.Surveys;

/// <summary>The surveys, for the feature manager's list of handlers.</summary>
public sealed record SurveysSystem(ISurveyFeatureHandler SurveyFeatureHandler) : CorvaneModules.Foundation.ISystem;
