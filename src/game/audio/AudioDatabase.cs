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
[Authored]
public sealed class FullScreenSoundDefinition : IMusicTrackComponent
{
    /// <summary>The owner's class name, without its namespace.</summary>
    public string type = "";

    public SoundDefinition soundDefinition = new();

    public MusicTrackData musicTrackData = new(loop: true, exitOnDone: false, 0.3f, 0.3f);

    public SoundDefinition SoundDefinition => soundDefinition;

    public MusicTrackData Data => musicTrackData;
}

/// <summary>The sound of one item at one moment of its flight into a counter.</summary>
[Authored]
public sealed class InventoryAudio
{
    public InventoryItem inventoryItem;

    public SoundDefinition soundDefinition = new();

    public AudioDatabase.InventoryItemSoundType type;
}

/// <summary>The game's music per screen, its view sounds and its counter sounds.</summary>
[Authored]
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

    public List<FullScreenSoundDefinition> fullScreenMusic = [];

    /// <summary>Plays while the game starts, until the first screen's music takes over.</summary>
    public FullScreenSoundDefinition? titleMusic;

    public SoundDefinition viewSlideIn = new();

    public SoundDefinition viewSlideOut = new();

    public SoundDefinition defaultButtonClick = new();

    public SoundDefinition buttonDismissClick = new();

    public SoundDefinition buttonConfirmClick = new();

    public SoundDefinition defaultUsedItemStarted = new();

    public SoundDefinition defaultUsedItemCompleted = new();

    public SoundDefinition defaultReceivedItemStarted = new();

    public SoundDefinition defaultReceivedItemCompleted = new();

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
