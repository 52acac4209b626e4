/*
 * Decides when the map's idle moment opens the piggy bank by itself. Status changes of the vault
 * arm a reminder flag, and Run later spends it by pushing the piggy bank flow. For a full vault,
 * arming also depends on the persisted counter and the time of the last showing, compared with the
 * bank's popup limits.
 */
using CorvaneModules.FeatureManager;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.PiggyBankRureze;

/// <summary>
/// Opens the piggy bank at the map's idle moment: every time until the player has met it, then as a reminder once
/// the vault has become openable or full, the full vault's reminders rate-limited.
/// </summary>
public sealed class PiggyBankPlacements : IPlacementRunnableNoBreak
{
    public const string Id = "PiggyBankPopups";

    private readonly IPiggyBank bank;
    private readonly IPiggyBankActivation activation;
    private readonly IPiggyBankControllerFactory controllerFactory;
    private readonly IFlowStack flowStack;
    private readonly IFeatureManager featureManager;
    private readonly IPiggyBankPlacementSeenInfoPersister persister;

    // Not stored: each start of the application arms it again from the vault's status.
    private bool showStatusReminder;

    public PiggyBankPlacements(
        IPiggyBank bank,
        IPiggyBankActivation activation,
        IPiggyBankControllerFactory controllerFactory,
        IFlowStack flowStack,
        IFeatureManager featureManager,
        IPiggyBankPlacementSeenInfoPersister persister
    )
    {
        (this.bank, this.activation, this.controllerFactory, this.flowStack, this.featureManager, this.persister) = (
            bank,
            activation,
            controllerFactory,
            flowStack,
            featureManager,
            persister
        );
        bank.StatusUpdated += HandlePiggyBankStatusUpdated;
        // The bank derived its first status before this subscription existed, so the current one
        // is checked by hand.
        CheckPiggyBankStatusForReminder(bank.GetCurrentStatus());
    }

    public string ID => Id;

    /// <summary>Whether the next run after the introduction shows the vault.</summary>
    public bool IsReminderArmed => showStatusReminder;

    public void HandlePiggyBankStatusUpdated(PiggyBankStatus status) => CheckPiggyBankStatusForReminder(status);

    public void CheckPiggyBankStatusForReminder(PiggyBankStatus status)
    {
        // NotAvailable changes nothing, so a reminder that is already armed stays armed.
        if (status == PiggyBankStatus.Available)
            showStatusReminder = true;
        else if (status == PiggyBankStatus.Full)
            CheckAfterFullLimit();
    }

    public IEnumerator Run(IPlacementViewMediator placementViewMediator)
    {
        // Tests the conditions one by one because IsActive also demands a seen tutorial, which
        // would keep the introduction from ever opening here.
        if (!activation.IsEnabled() || !activation.AreAssetsReady() || !activation.IsUnlocked())
            yield break;
        if (activation.HasSeenTutorial())
        {
            if (!showStatusReminder)
                yield break;
            // Cleared before the flow runs, so a status change during the flow can arm the next
            // reminder without being wiped afterwards.
            showStatusReminder = false;
            persister.UpdateServerTimeAtLastPlacementSeen();
        }
        yield return flowStack.PushAndWait(controllerFactory.CreatePiggyBankFlow(placementViewMediator));
    }

    private void CheckAfterFullLimit()
    {
        var limit = bank.GetNumberOfTimesToShowPopupAfterFullNormallyBeforeIntroducingAdditionalDelay();
        // With a limit of 3, stored counts 0, 1 and 2 arm at once and raise the counter to 3; from
        // then on the delay decides.
        if (limit < 1 || persister.GetNumberOfTimesPlacementSeenAfterFull() < limit)
        {
            persister.IncrementNumberOfTimesPlacementSeenAfterFull();
            showStatusReminder = true;
            return;
        }
        // Hours become server seconds: 24 hours are 86400, so a showing at 1000000 allows the next
        // from 1086400.
        var delay = bank.GetAdditionalDelayInHoursBetweenPopupShowAfterFull() * 3600;
        if (featureManager.ServerTime >= persister.GetServerTimeAtLastPlacementSeen() + delay)
            showStatusReminder = true;
    }
}
