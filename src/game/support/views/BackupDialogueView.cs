/*
 * Compares the present garden with the saved one and passes on the player's decision.
 * ShowBackupDetails fills two panels, each created from its instantiator on first use, and sets
 * the date line. The two buttons differ: applying raises its event and closes the view, while
 * dismissing only raises its event.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.UserSettingsBackup;
using CorvaneModules.UserSupport.ViewComponents;

namespace CorvaneModules.UserSupport.View;

/// <summary>The backup dialogue's face: the two gardens side by side, and what it can do with the offer.</summary>
public interface IBackupDialogueView : IUserSupportView
{
    event Action Dismiss;

    event Action Apply;

    void ShowBackupDetails(BackupSummary? currentUserSetting, BackupSummary? backedUpUserSetting, string backupDate);

    void Close();
}

/// <summary>The garden as it is beside the one support saved: level and coins of each, and when it was saved.</summary>
public sealed class BackupDialogueView : UIView, IBackupDialogueView
{
    [Authored, InstantiatorRequires(typeof(BackupDetailsRenderer))]
    public UIInstantiator currentUserSettingsInstanciator = null!;

    [Authored, InstantiatorRequires(typeof(BackupDetailsRenderer))]
    public UIInstantiator backedUpUserSettingsInstantiator = null!;

    [Authored]
    public UILabel backupDateLabel = null!;

    [NotAuthored]
    public BackupDetailsRenderer? currentUserSettingsRenderer;

    [NotAuthored]
    public BackupDetailsRenderer? backedUpUserSettingsRenderer;

    public event Action Dismiss = delegate { };

    public event Action Apply = delegate { };

    public void ShowBackupDetails(
        BackupSummary? currentUserSetting,
        BackupSummary? backedUpUserSetting,
        string backupDate
    )
    {
        // The panels have to exist before they can be filled. A null summary is passed on as it
        // is, and Render then leaves that panel unchanged.
        currentUserSettingsRenderer = Panel(currentUserSettingsInstanciator);
        backedUpUserSettingsRenderer = Panel(backedUpUserSettingsInstantiator);
        currentUserSettingsRenderer?.Render(L.Get("Current"), currentUserSetting);
        backedUpUserSettingsRenderer?.Render(L.Get("Cloud"), backedUpUserSetting);
        backupDateLabel.text = L.Get("Backed up: ") + backupDate;
    }

    public void Close() => Close(1);

    /// <summary>
    /// The event goes out before the view closes, so Apply handlers run while the dialogue is still
    /// there.
    /// </summary>
    public void Applied(UIEvent e)
    {
        Apply();
        Close(1);
    }

    /// <summary>
    /// Leaves the dialogue open; it goes away when the handler's side calls Close.
    /// </summary>
    public void Dismissed(UIEvent e) => Dismiss();

    /// <summary>
    /// Looks for an existing panel first, so showing details again refills it instead of adding a
    /// second. The result can still be null after creation, hence the conditional calls to Render.
    /// </summary>
    private static BackupDetailsRenderer? Panel(UIInstantiator instantiator)
    {
        if (instantiator.GetInstance<BackupDetailsRenderer>() is { } panel)
            return panel;
        instantiator.CreateInstance();
        return instantiator.GetInstance<BackupDetailsRenderer>();
    }
}
