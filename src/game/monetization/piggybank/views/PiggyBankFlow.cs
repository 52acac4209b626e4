using CorvaneModules.BriskUi;

namespace CorvaneModules.PiggyBankRureze;

/// <summary>
/// The main view, and the tutorial each time the main view asks for it: after the introduction, or from its info
/// button; the main view then opens again.
/// </summary>
public sealed class PiggyBankFlow(
    IPiggyBankControllerFactory controllerFactory,
    IPiggyBankActivation activation,
    IViewPresenter viewPresenter
) : IPiggyBankFlow
{
    public IEnumerator Run()
    {
        while (true)
        {
            var results = new EnumeratorResult<bool> { value = false };
            yield return controllerFactory.CreatePiggyBankViewController(results, viewPresenter);
            if (!results.value)
                yield break;
            activation.MarkTutorialCompleted(true);
            yield return controllerFactory.CreatePiggyBankTutorialViewController();
        }
    }

    public void OnExit() { }
}
