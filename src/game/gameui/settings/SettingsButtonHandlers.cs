using Corvane.GameCore.ButtonArea;
using Corvane.GameCore.Settings.Toggles;
using CorvaneModules.Audio;
using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.UserSupport;

namespace Corvane.GameCore.Settings;

/// <summary>The gear on the map: opens the settings, and shows how many answers of support are new.</summary>
public sealed class SettingsButtonHandler(
    IButtonAreaModel buttonAreaModel,
    SettingsAssetModel assets,
    IFlowStack flowStack,
    IConversations conversations,
    IUnreadMessages unreadMessages,
    ISettingsFlowFactory settingsFlowFactory
) : ButtonHandler(buttonAreaModel, assets.GetSettingsButton())
{
    protected override void HandleButtonCreated(ButtonAreaButton button) =>
        button.GetInChildren<MessagesBadgeBehaviour>(includeInactive: true)?.Initialize(conversations, unreadMessages);

    protected override void Clicked()
    {
        if (flowStack.Find<SettingsFlow>() == null)
            flowStack.Push(settingsFlowFactory.CreateFlow());
    }
}

/// <summary>The settings' way to support: opens the conversation, and shows how many answers are new.</summary>
public sealed class UserSupportButtonHandler(
    IButtonAreaModel buttonAreaModel,
    SettingsAssetModel assets,
    IConversations conversations,
    IUnreadMessages unreadMessages,
    IUserSupportViewControllerFactory viewControllerFactory
) : ButtonHandler(buttonAreaModel, assets.GetUserSupportButton())
{
    protected override void HandleButtonCreated(ButtonAreaButton button) =>
        button.GetInChildren<MessagesBadgeBehaviour>(includeInactive: true)?.Initialize(conversations, unreadMessages);

    protected override void Clicked() => viewControllerFactory.CreateConversationViewController().ShowView();
}

/// <summary>Tells the toggle buttons when their switch has changed.</summary>
public interface IToggleButtonStateProvider
{
    event Action<bool> StateChanged;
}

/// <summary>A switch shown by every copy of its toggle button; a click on any of them flips it.</summary>
public abstract class ToggleButtonHandler : IToggleButtonStateProvider
{
    protected ToggleButtonHandler(IButtonAreaModel buttonAreaModel, ButtonAreaButton template) =>
        buttonAreaModel.RegisterButton(template, HandleButtonCreated, HandleButtonDestroyed, Clicked);

    public event Action<bool> StateChanged = delegate { };

    public abstract bool Value { get; set; }

    private void HandleButtonCreated(ButtonAreaButton button)
    {
        if (button.Get<ToggleButton>() is not { } toggle)
            return;
        toggle.StartListening(this);
        toggle.SetState(Value);
    }

    private void HandleButtonDestroyed(ButtonAreaButton button) => button.Get<ToggleButton>()?.StopListening(this);

    private void Clicked()
    {
        Value = !Value;
        StateChanged(Value);
        Flipped();
    }

    /// <summary>After the switch has flipped and its buttons show it.</summary>
    protected virtual void Flipped() { }
}

/// <summary>The sound effects switch.</summary>
public sealed class SoundToggleButtonHandler(
    IButtonAreaModel buttonAreaModel,
    SettingsAssetModel assets,
    IAudioToggle audioToggle
) : ToggleButtonHandler(buttonAreaModel, assets.GetSoundToggleButton())
{
    private readonly SoundDefinition? click = assets
        .GetSoundToggleButton()
        .SceneObject.Get<OverrideButtonClickedSound>()
        ?.soundDefinition;

    public override bool Value
    {
        get => audioToggle.Sound;
        set => audioToggle.Sound = value;
    }

    // A button clicks as it is pressed, which for this switch is before it flips: switched on, it would answer with
    // silence. So it clicks once more when the sound is back; switched off, its click was still heard.
    protected override void Flipped()
    {
        if (Value)
            click?.Play();
    }
}

/// <summary>The music switch.</summary>
public sealed class MusicToggleButtonHandler(
    IButtonAreaModel buttonAreaModel,
    SettingsAssetModel assets,
    IAudioToggle audioToggle
) : ToggleButtonHandler(buttonAreaModel, assets.GetMusicToggleButton())
{
    public override bool Value
    {
        get => audioToggle.Music;
        set => audioToggle.Music = value;
    }
}
