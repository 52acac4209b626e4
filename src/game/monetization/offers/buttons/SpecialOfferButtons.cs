/*
 * Keeps the map's offer buttons in step with the valid offers of one offer family.
 * SpecialOfferButtonsListener compares those offers with its controllers by FeatureInstanceId,
 * adding and destroying controllers at each full-screen change and popup start. Each
 * SpecialOfferButtonController then polls its own offer and registers or removes its button as the
 * offer switches on or runs out. The button area copies the registered template and hands the copy
 * back through OnCreated, where its picture and countdown are set.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RuntimeTools;

namespace CorvaneModules.SpecialOffers;

/// <summary>One offer family that shows buttons on the map.</summary>
public sealed class SpecialOffersForButtonAreaData(
    IAvailableSpecialOffers availableSpecialOffers,
    ISpecialOfferControllerFactory specialOfferControllerFactory,
    ISpecialOfferPopupController popupController
)
{
    public readonly IAvailableSpecialOffers availableSpecialOffers = availableSpecialOffers;
    public readonly ISpecialOfferControllerFactory specialOfferControllerFactory = specialOfferControllerFactory;
    public readonly ISpecialOfferPopupController popupController = popupController;
}

public interface ISpecialOfferButtonTemplateAssetFactory
{
    SpecialOfferButton CreateSpecialOfferButton();
}

/// <remarks>
/// Each offer registers a template instance of its own, which the button area copies into its areas. The instances
/// wait, active themselves, under one inactive holder, so that they draw nothing and their copies come out active.
/// </remarks>
public sealed class SpecialOfferButtonTemplateAssetFactory : ISpecialOfferButtonTemplateAssetFactory
{
    /// <summary>
    /// Made on first use and shared by all templates of this factory; made again if the scene
    /// object has been destroyed.
    /// </summary>
    private SceneObject? holder;

    public SpecialOfferButton CreateSpecialOfferButton()
    {
        if (holder is null || !holder.IsAlive())
        {
            holder = new SceneObject("SpecialOfferButtonTemplates");
            // Switched off before any template is placed under it, so no template is ever shown in
            // the scene.
            holder.SetActive(false);
            holder.KeepAcrossScenes();
        }
        return Template.Copy(
            Resources.Require<SpecialOfferButton>("SpecialOffers/SpecialOfferButton"),
            holder.Transform
        );
    }
}

/// <summary>Makes and drops a family's button controllers at each full-screen change and each start of its popup.</summary>
public sealed class SpecialOfferButtonsListener
{
    private readonly IButtonAreaModel buttonAreaModel;
    private readonly IAvailableSpecialOffers availableSpecialOffers;
    private readonly ISpecialOfferButtonTemplateAssetFactory assetFactory;
    private readonly ISpecialOfferControllerFactory specialOfferControllerFactory;
    private readonly IUIViewManager uIViewManager;
    /// <summary>
    /// Holds one controller per FeatureInstanceId; HandleButtonsState is the only place that
    /// changes it.
    /// </summary>
    private readonly List<SpecialOfferButtonController> buttonControllers = [];

    public SpecialOfferButtonsListener(
        IButtonAreaModel buttonAreaModel,
        IAvailableSpecialOffers availableSpecialOffers,
        ISpecialOfferButtonTemplateAssetFactory assetFactory,
        ISpecialOfferControllerFactory specialOfferControllerFactory,
        IFullScreenManager fullScreenManager,
        IUIViewManager uIViewManager,
        ISpecialOfferPopupController popupController
    )
    {
        this.buttonAreaModel = buttonAreaModel;
        this.availableSpecialOffers = availableSpecialOffers;
        this.assetFactory = assetFactory;
        this.specialOfferControllerFactory = specialOfferControllerFactory;
        this.uIViewManager = uIViewManager;
        // Both hooks only react to later events: constructing the listener makes no buttons until
        // the first full-screen change or popup start.
        fullScreenManager.MidChange.Register(_ =>
        {
            HandleButtonsState();
            return FiberHelper.Done();
        });
        popupController.PopupFlowStarted += HandleButtonsState;
    }

    public IReadOnlyList<SpecialOfferButtonController> ButtonControllers => buttonControllers;

    /// <summary>
    /// Can be called repeatedly: offers that already have a controller are skipped, so their
    /// buttons and running views are left alone. With controllers for A and B and valid offers B
    /// and C, it adds C, then destroys A.
    /// </summary>
    public void HandleButtonsState()
    {
        var valid = availableSpecialOffers.GetValidOffers();
        foreach (var offer in valid)
            if (!buttonControllers.Exists(controller => controller.FeatureInstanceId == offer.FeatureInstanceId))
                buttonControllers.Add(
                    new SpecialOfferButtonController(
                        buttonAreaModel,
                        offer,
                        assetFactory,
                        specialOfferControllerFactory,
                        uIViewManager
                    )
                );
        // Copied to a list first, because the loop below removes from buttonControllers, which a
        // lazy query would still be reading.
        var gone = buttonControllers
            .Where(controller => !valid.Exists(offer => offer.FeatureInstanceId == controller.FeatureInstanceId))
            .ToList();
        foreach (var controller in gone)
        {
            controller.Destroy();
            buttonControllers.Remove(controller);
        }
    }
}

/// <summary>Shows an offer's button while the offer is activated and its time runs; a tap opens the offer, once at a time.</summary>
public sealed class SpecialOfferButtonController
{
    /// <summary>
    /// Shared by the registration check and the countdown, so a button can lag behind its offer's
    /// state by about this long.
    /// </summary>
    private const float Interval = 0.1f;

    private readonly IButtonAreaModel buttonAreaModel;
    private readonly ISpecialOfferBase offer;
    private readonly ISpecialOfferButtonTemplateAssetFactory assetFactory;
    private readonly ISpecialOfferControllerFactory specialOfferControllerFactory;
    private readonly Fiber registerFiber = new();
    private readonly Fiber viewFiber = new();
    private readonly IUIViewManager uIViewManager;
    private bool isRegistered;
    /// <summary>
    /// The live copy made by the button area, whose label the timer updates; null before one is
    /// created and after the area drops it.
    /// </summary>
    private SpecialOfferButton? button;
    /// <summary>
    /// The instance handed to the area and owned by this controller, which must destroy it; not the
    /// button the player sees.
    /// </summary>
    private SpecialOfferButton? buttonTemplate;

    public SpecialOfferButtonController(
        IButtonAreaModel buttonAreaModel,
        ISpecialOfferBase offer,
        ISpecialOfferButtonTemplateAssetFactory assetFactory,
        ISpecialOfferControllerFactory specialOfferControllerFactory,
        IUIViewManager uIViewManager
    )
    {
        (this.buttonAreaModel, this.offer, this.assetFactory) = (buttonAreaModel, offer, assetFactory);
        (this.specialOfferControllerFactory, this.uIViewManager) = (specialOfferControllerFactory, uIViewManager);
        // Started last, because the loop reads the offer and the factories assigned above.
        registerFiber.Start(RegistrationLoop());
    }

    public string FeatureInstanceId => offer.FeatureInstanceId;

    public bool IsRegistered => isRegistered;

    /// <summary>
    /// The loop is stopped first, or it could register the button again after the removal. A view
    /// already opened by a tap runs in viewFiber and is not stopped here.
    /// </summary>
    public void Destroy()
    {
        registerFiber.Terminate();
        Unregister();
    }

    private IEnumerator RegistrationLoop()
    {
        // Runs until Destroy terminates the fiber. Acting only when the state differs from
        // isRegistered keeps one template per controller, and lets a button return if its offer is
        // activated again.
        while (true)
        {
            var shown = IsOn();
            if (isRegistered && !shown)
                Unregister();
            else if (!isRegistered && shown)
                Register();
            yield return new Fiber.Wait(Interval);
        }
    }

    // An offer whose time is up stays activated until the next rest ends it: a player who stayed in the garden
    // meanwhile found its button reading "Ended", and behind it the offer still for sale.
    private bool IsOn() => offer.IsActivated() && !(offer is SpecialOfferBase timed && timed.HasRunOut());

    private void Register()
    {
        buttonTemplate = assetFactory.CreateSpecialOfferButton();
        buttonAreaModel.RegisterButton(
            ButtonAreaCategory.Features,
            buttonTemplate,
            OnCreated,
            _ => button = null,
            OnClicked
        );
        isRegistered = true;
    }

    private void Unregister()
    {
        // Nothing is registered, as when Destroy comes before the offer was ever on; this also
        // makes a second call harmless.
        if (buttonTemplate is null)
            return;
        // The area must let go of the template before it is destroyed, since the template is the
        // key it was registered under.
        buttonAreaModel.UnregisterButton(buttonTemplate);
        isRegistered = false;
        buttonTemplate.SceneObject.Destroy();
        buttonTemplate = null;
    }

    private void OnCreated(ButtonAreaButton created)
    {
        // The offer may have run out between registration and the making of the copy; such a copy
        // is left without picture or time.
        if (!IsOn() || created is not SpecialOfferButton shown)
            return;
        button = shown;
        shown.SetTexture(offer.LoadButtonTexture());
        shown.SetTimeLeft(offer.GetTimeLeft());
        new UISafeTimer(
            shown.SceneObject,
            () =>
            {
                // The area may have dropped or destroyed the copy since the last tick.
                if (button is not null && button.IsAlive())
                    button.SetTimeLeft(offer.GetTimeLeft());
            },
            Interval
        ).Run();
    }

    private void OnClicked()
    {
        // Checked again because the button can outlive the offer until the next poll; a running
        // viewFiber means the offer is already open, so further taps are ignored.
        if (!IsOn() || !viewFiber.IsTerminated)
            return;
        viewFiber.Start(
            specialOfferControllerFactory.CreateFlow().Run(uIViewManager, offer, FlowStartedReason.UserClick)
        );
    }
}
