namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 3: the factories and models that nearly every later stage hands on.</summary>
    private void LoadSharedFactories()
    {
        // >> AudioToggle

        // >> ViewBackButtonListener.Create (ready; made for the next step), BootPresentationFlowFactory

        // >> LocalLivesNotification

        // >> DefaultRewardFlowFactory, BasicRewardFlowFactory, QuickRewardFlowFactory

        // >> ContentManifestVersionLabelLifecycleHandler

        // >> MainProgressionModel

        // >> MenuTutorialSystemBuilder
    }
}
