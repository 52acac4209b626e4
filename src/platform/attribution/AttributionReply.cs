namespace Orvelind.Platform.Attribution;

/// <summary>Hands a record to its receiver on the frame after it was sent, as an outside service's answer arrives, then goes.</summary>
public sealed class AttributionReply : Component
{
    private (string Record, Action<string> Receive)? pending;

    public void Send(string record, Action<string> receive) => pending = (record, receive);

    protected override void OnUpdate()
    {
        if (pending is not { } reply)
            return;
        pending = null;
        reply.Receive(reply.Record);
        SceneObject.Destroy();
    }
}
