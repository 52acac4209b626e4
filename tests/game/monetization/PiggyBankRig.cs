/*
 * Assembles a PiggyBank with real state handling, activation and vault ids, and fakes for the
 * configuration, the level and the asset download. The fakes read the rig's properties at each
 * call, so a test can change Level, Downloaded or a field of Config after construction. The state
 * handler and Coins work on the same settings object.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.PiggyBankRureze;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewAssetBundles;
using Orvelind.Game.Tests.Props;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization;

/// <summary>A real piggy bank over settings in memory, a configuration that a test may change, and a level.</summary>
internal sealed class PiggyBankRig
{
    public PiggyBankRig(int min = 200, int max = 1000, bool tutorialSeen = true, int level = 10)
    {
        // With the defaults the bank takes coins: it is enabled, level 10 is past the required 5,
        // the assets count as downloaded and the introduction has been seen.
        Config = new()
        {
            Enabled = true,
            LevelRequired = 5,
            CoinsMultiplier = 2,
            MinCoinsRequiredForPaidOpening = min,
            MaxCoinCapacity = max,
            InAppPurchaseIdentifier = "piggy_bank",
            NumberOfTimesToShowPopupAfterFullNormallyBeforeIntroducingAdditionalDelay = 2,
            AdditionalDelayInHoursBetweenPopupShowAfterFull = 24,
        };
        Level = level;
        var getter = Fake<IConfigGetter<PiggyBankConfig>>.Of(new() { ["Get"] = _ => Config });
        State = new PersistableStateHandler(new StateGetter(Settings), Settings);
        // Goes into the settings that the state handler reads. With false here the bank accepts no
        // coins.
        Settings.GetSettings<PiggyBankPersistableState>().TutorialShown = tutorialSeen;
        Activation = new PiggyBankActivation(
            getter,
            Fake<IMainLevelsManager>.Of(new() { ["GetFarthestUnlockedHumanNumber"] = _ => Level }),
            State,
            Fake<IAssetsDownloader>.Of(new() { ["AreAllAssetsDownloaded"] = _ => Downloaded })
        );
        Bank = new PiggyBank(Activation, State, getter, new PiggyBankVaultIdGenerator());
    }

    public PiggyBankConfig Config { get; }

    public MemorySettings Settings { get; } = new();

    public int Level { get; set; }

    public bool Downloaded { get; set; } = true;

    public PersistableStateHandler State { get; }

    public PiggyBankActivation Activation { get; }

    public PiggyBank Bank { get; }

    /// <summary>
    /// Read from the settings and not from the bank, so a test compares against what was stored.
    /// </summary>
    public int Coins => Settings.GetSettings<PiggyBankPersistableState>().CollectedCoins;

    private sealed class StateGetter(IUserSettings settings) : IUserSettingsGetter<PiggyBankPersistableState>
    {
        public PiggyBankPersistableState Get() => settings.GetSettings<PiggyBankPersistableState>();

        public PiggyBankPersistableState? GetFriend(CorvaneModules.UserAccounts.CloudUser user) => null;
    }
}
