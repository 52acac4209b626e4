using CorvaneModules.RurezeMap.MapSystem.Visuals;
using Moravel.Map;

namespace CorvaneModules.RurezeMap.MapSystem;

/// <summary>Lets a map character talk in a bubble that floats over its head, and knows whether it speaks or listens.</summary>
public sealed class MapSpeaker : MapComponent
{
    /// <summary>In front of the map's buttons, so that nothing on the map hides a bubble.</summary>
    private const float BubbleZ = 50;

    private const float InFrontOfTheMap = 60;

    /// <summary>The bubble's anchor in the object's own space, for characters without a positionable anchor.</summary>
    [Authored]
    public Vector3 speechBubbleLocation = new(0, 120, 0);

    private Fiber? positionFiber;
    private IMapSpeakerPositionable? positionable;
    private bool isSpeaking;
    private bool isListening;
    private SpeechBubble? speechBubble;
    private bool isLayerSet;

    public event Action<bool> OnListenChange = delegate { };
    public event Action<bool> OnSpeakChange = delegate { };

    public bool IsSpeaking
    {
        get => isSpeaking;
        set
        {
            if (isSpeaking == value)
                return;
            isSpeaking = value;
            OnSpeakChange(value);
        }
    }

    /// <summary>Raises <see cref="OnListenChange"/> on every write, also of the same value.</summary>
    public bool IsListening
    {
        get => isListening;
        set
        {
            isListening = value;
            OnListenChange(value);
        }
    }

    public Vector3 SpeechBubbleLocation
    {
        get => speechBubbleLocation;
        set => speechBubbleLocation = value;
    }

    public SpeechBubble? Bubble => speechBubble;

    /// <summary>Opens the bubble and types the text; the bubble stays up afterwards.</summary>
    public IEnumerator Speak(string text)
    {
        IsSpeaking = true;
        speechBubble ??= CreateSpeechBubble();
        positionFiber ??= new Fiber(FiberBucket.Manual);
        positionFiber.Start(FollowCharacter());
        if (speechBubble != null)
            yield return speechBubble.Say(text);
    }

    public IEnumerator HideSpeechBubble()
    {
        IsSpeaking = false;
        if (speechBubble == null)
            yield break;
        yield return speechBubble.FadeOut();
        positionFiber?.Terminate();
    }

    public void HideSpeechBubbleInstantly()
    {
        if (speechBubble == null)
            return;
        speechBubble.Hide();
        IsSpeaking = false;
        positionFiber?.Terminate();
    }

    public SpeechBubble? CreateSpeechBubble()
    {
        var template = QuillmereSetup.Get.SpeakerSetup.SpeechBubbleTemplate;
        if (template == null)
            return null;
        var bubble = Template.Copy(template.SceneObject).Get<SpeechBubble>();
        bubble?.Hide();
        return bubble;
    }

    protected override void Initialized() => isLayerSet = false;

    protected override void OnLateUpdate() => positionFiber?.Step();

    protected override void OnDestroy()
    {
        positionFiber?.Terminate();
        if (speechBubble.IsAlive())
            speechBubble.SceneObject.Destroy();
    }

    private IEnumerator FollowCharacter()
    {
        while (OwnerMap != null && speechBubble.IsAlive())
        {
            PlaceBubble(OwnerMap, speechBubble);
            yield return null;
        }
    }

    private void PlaceBubble(IMap map, SpeechBubble bubble)
    {
        var guiCamera = map.GUICamera;
        if (!isLayerSet)
        {
            isLayerSet = true;
            bubble.SceneObject.SetLayerRecursively(
                guiCamera != null ? (int)MathF.Round(guiCamera.Depth) : SceneObject.Layer
            );
        }

        Vector3 anchor;
        var found = GetInChildren<IMapSpeakerPositionable>();
        if (found != null)
        {
            if (found != positionable)
                found.CalculateBonePosition();
            positionable = found;
            anchor = found.GetWorldPosition();
        }
        else
        {
            anchor = Transform.TransformPoint(speechBubbleLocation);
        }

        // Without the map's buttons on the screen, as on a rehearsal patch, the bubble floats in the map itself.
        if (guiCamera == null)
        {
            bubble.Transform.Position = anchor with { Z = anchor.Z - InFrontOfTheMap };
            return;
        }
        var viewport = map.Camera.CachedCamera.WorldToViewport(anchor);
        var onGui = guiCamera.ViewportToWorld(viewport);
        bubble.Transform.Position = new Vector3(onGui.X, onGui.Y, BubbleZ);
        bubble.KeepWithin(
            guiCamera.ViewportToWorld(viewport with { X = 0 }).X,
            guiCamera.ViewportToWorld(viewport with { X = 1 }).X
        );
    }
}
