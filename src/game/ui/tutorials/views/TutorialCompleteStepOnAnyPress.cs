namespace CorvaneModules.ViewTutorials;

/// <summary>A press anywhere completes the step, and clicks nothing.</summary>
public sealed class TutorialCompleteStepOnAnyPress : Component, ITutorialCompleteStep
{
    public IEnumerator WaitForCompleteStepCondition(ITutorialViewQuery query) => query.WaitForAnyInput();
}
