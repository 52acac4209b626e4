using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Audio;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.Audio;

/// <summary>Music and its fades, as a view or a screen names them.</summary>
public interface IMusicTrackComponent
{
    SoundDefinition SoundDefinition { get; }

    MusicTrackData Data { get; }
}

/// <summary>The music of one kind of screen owner, named by its class.</summary>
public sealed class FullScreenSoundDefinition : IMusicTrackComponent
{
    /// <summary>The owner's class name, without its namespace.</summary>
    [Authored]
    public string type = "";

    [Authored]
    public SoundDefinition soundDefinition = new();

    [Authored]
    public MusicTrackData musicTrackData = new(loop: true, exitOnDone: false, 0.3f, 0.3f);

    public SoundDefinition SoundDefinition => soundDefinition;

    public MusicTrackData Data => musicTrackData;
}

/// <summary>The sound of one item at one moment of its flight into a counter.</summary>
public sealed class InventoryAudio
{
    [Authored]
    public InventoryItem inventoryItem;

    [Authored]
    public SoundDefinition soundDefinition = new();

    [Authored]
    public AudioDatabase.InventoryItemSoundType type;
}

/// <summary>The game's music per screen, its view sounds and its counter sounds.</summary>
public sealed class AudioDatabase : Asset
{
    public const string ResourcePath = "Audio/AudioDatabase";

    public enum InventoryItemSoundType
    {
        UsedItemStarted = 0,
        UsedItemCompleted = 1,
        ReceivedItemStarted = 2,
        ReceivedItemCompleted = 3,
    }

    [Authored]
    public List<FullScreenSoundDefinition> fullScreenMusic = [];

    /// <summary>Plays while the game starts, until the first screen's music takes over.</summary>
    [Authored]
    public FullScreenSoundDefinition? titleMusic;

    [Authored]
    public SoundDefinition viewSlideIn = new();

    [Authored]
    public SoundDefinition viewSlideOut = new();

    [Authored]
    public SoundDefinition defaultButtonClick = new();

    [Authored]
    public SoundDefinition buttonDismissClick = new();

    [Authored]
    public SoundDefinition buttonConfirmClick = new();

    [Authored]
    public SoundDefinition defaultUsedItemStarted = new();

    [Authored]
    public SoundDefinition defaultUsedItemCompleted = new();

    [Authored]
    public SoundDefinition defaultReceivedItemStarted = new();

    [Authored]
    public SoundDefinition defaultReceivedItemCompleted = new();

    [Authored]
    public List<InventoryAudio> inventoryAudio = [];

    public SoundDefinition DefaultButtonClick => defaultButtonClick;

    public SoundDefinition ButtonDismissClick => buttonDismissClick;

    public SoundDefinition ButtonConfirmClick => buttonConfirmClick;

    public SoundDefinition GetInventoryAudio(InventoryItem item, InventoryItemSoundType type) =>
        inventoryAudio.Find(entry => entry.inventoryItem == item && entry.type == type)?.soundDefinition
        ?? type switch
        {
            InventoryItemSoundType.UsedItemStarted => defaultUsedItemStarted,
            InventoryItemSoundType.UsedItemCompleted => defaultUsedItemCompleted,
            InventoryItemSoundType.ReceivedItemStarted => defaultReceivedItemStarted,
            _ => defaultReceivedItemCompleted,
        };

    public IMusicTrackComponent? FindFullScreenSoundDefinition(IFullScreenOwner owner)
    {
        var name = owner.GetType().Name;
        return fullScreenMusic.Find(entry => entry.type == name);
    }
}

/// <summary>Where the audio module finds its assets.</summary>
public interface IAudioAssetsModel
{
    AudioDatabase GetAudioDatabase();
}

/// <inheritdoc/>
public sealed class AudioAssetsModel : IAudioAssetsModel
{
    public AudioDatabase GetAudioDatabase() => Resources.Require<AudioDatabase>(AudioDatabase.ResourcePath);
}

/// <summary>Holds the audio assets for whoever needs them later.</summary>
public sealed class AudioDatabaseInjector(IAudioAssetsModel assets)
{
    public IAudioAssetsModel Assets => assets;
}
