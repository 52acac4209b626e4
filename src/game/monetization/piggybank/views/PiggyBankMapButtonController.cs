/*
 * Ties the map button's life to the vault and its activation. The constructor registers the button
 * at once or when the downloader reports its assets, and the button area then calls back on
 * creation, destruction and click. Between creation and destruction the controller listens for
 * changes in coins, tutorial and settings, all of which lead to UpdateButton. A click runs the
 * piggy bank flow on the controller's own fiber.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.PiggyBankRureze;

/// <summary>
/// Registers the piggy bank's map button once its bundle is in, keeps its count in step with the vault, shows it
/// only while the piggy bank is active, and opens the piggy bank from it.
/// </summary>
public sealed class PiggyBankMapButtonController
{
    public const string ButtonName = "PiggyBankMapButton";

    private readonly IPiggyBankActivation activation;
    private readonly IPiggyBank bank;
    private readonly IPiggyBankControllerFactory controllerFactory;
    private readonly IAssetModelFactory assetModelFactory;
    private readonly IButtonAreaModel buttonAreaModel;
    private readonly ButtonAreaCategory buttonAreaCategory;
    private readonly IAssetsDownloader assetsDownloader;
    private readonly IUserSettings userSettings;
    private readonly IViewPresenter viewPresenter;
    private readonly Fiber fiber = new();
    /// <summary>
    /// Set only between HandleCreated and HandleDestroyed; everything that touches the button must
    /// allow for null.
    /// </summary>
    private PiggyBankMapButton? mapButton;

    public PiggyBankMapButtonController(
        IPiggyBankActivation activation,
        IPiggyBank bank,
        IPiggyBankControllerFactory controllerFactory,
        IAssetModelFactory assetModelFactory,
        IButtonAreaModel buttonAreaModel,
        ButtonAreaCategory buttonAreaCategory,
        IAssetsDownloader assetsDownloader,
        IUserSettings userSettings,
        IViewPresenter viewPresenter
    )
    {
        this.activation = activation;
        this.bank = bank;
        this.controllerFactory = controllerFactory;
        this.assetModelFactory = assetModelFactory;
        this.buttonAreaModel = buttonAreaModel;
        this.buttonAreaCategory = buttonAreaCategory;
        this.assetsDownloader = assetsDownloader;
        this.userSettings = userSettings;
        this.viewPresenter = viewPresenter;
        // This comes after the field assignments because RegisterButton uses them and may run
        // right here.
        if (assetsDownloader.AreAllAssetsDownloaded)
            RegisterButton();
        else
            assetsDownloader.AssetsDownloaded += RegisterButton;
    }

    public PiggyBankMapButton? MapButton => mapButton;

    private void RegisterButton()
    {
        // Removing the handler first keeps a repeated event from registering the button twice.
        // When the constructor called directly, nothing was subscribed and the removal does
        // nothing.
        assetsDownloader.AssetsDownloaded -= RegisterButton;
        buttonAreaModel.RegisterButton(
            buttonAreaCategory,
            assetModelFactory.Build().GetPiggyBankMapButton(),
            HandleCreated,
            HandleDestroyed,
            HandleClicked
        );
    }

    private void HandleCreated(ButtonAreaButton button)
    {
        if (button is not PiggyBankMapButton created)
            return;
        mapButton = created;
        created.SceneObject.Name = ButtonName;
        // Each subscription here needs its counterpart in HandleDestroyed, or the services would
        // go on calling this controller after its button is gone.
        bank.CoinsUpdated += HandleCoinsUpdated;
        activation.TutorialCompleted += HandleTutorialCompleted;
        userSettings.SettingsSynced += UpdateButton;
        UpdateButton();
    }

    private void HandleDestroyed(ButtonAreaButton button)
    {
        // Only the tracked button ends the subscriptions; the destruction of another one leaves
        // them in place.
        if (button != mapButton)
            return;
        mapButton = null;
        bank.CoinsUpdated -= HandleCoinsUpdated;
        activation.TutorialCompleted -= HandleTutorialCompleted;
        userSettings.SettingsSynced -= UpdateButton;
    }

    private void HandleClicked()
    {
        // Activation is checked again at the tap, since it may have ended without an event that
        // refreshes the button. The button is then hidden, and a later UpdateButton shows it again
        // if the piggy bank is active.
        if (!activation.IsActive())
        {
            mapButton?.SceneObject.SetActive(false);
            return;
        }
        // Not on the flow stack: the button opens the piggy bank over the map; a second tap starts it afresh.
        fiber.Start(controllerFactory.CreatePiggyBankFlow(viewPresenter));
    }

    private void HandleCoinsUpdated(int coins) => UpdateButton();

    private void HandleTutorialCompleted(bool completed) => UpdateButton();

    /// <summary>
    /// Reads the current state afresh instead of using the events' arguments, so every event can
    /// share it. The count is written only while the button is shown, and is refreshed when it
    /// becomes active again.
    /// </summary>
    private void UpdateButton()
    {
        if (mapButton is null)
            return;
        var active = activation.IsActive();
        mapButton.SceneObject.SetActive(active);
        if (active)
            mapButton.SetCoins(bank.GetCollectedCoins());
    }
}
