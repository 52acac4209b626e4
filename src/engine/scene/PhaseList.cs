using Orvelind.Engine.Pooling;

namespace Orvelind.Engine;

/// <summary>The components that take part in one phase of the frame: by callback order, then in the order they were enabled.</summary>
internal sealed class PhaseList(Callback phase)
{
    private readonly SortedList<int, List<Component?>> byOrder = [];

    public void Add(Component component)
    {
        if (!byOrder.TryGetValue(component.Class.Order, out var members))
            byOrder.Add(component.Class.Order, members = []);
        component.Slots[(int)phase] = members.Count;
        members.Add(component);
    }

    // Leaves a gap, because the list may be running.
    public void Remove(Component component) => byOrder[component.Class.Order][component.Slots[(int)phase]] = null;

    public void Run()
    {
        using var groups = Scratch<List<Component?>>.Borrow();
        for (var i = 0; i < byOrder.Count; i++)
            groups.Items.Add(byOrder.GetValueAtIndex(i));
        foreach (var members in groups.Items)
        {
            CloseGaps(members);
            for (int i = 0, count = members.Count; i < count; i++)
                if (members[i] is { HasStarted: true } component)
                    component.Invoke(phase);
        }
    }

    private void CloseGaps(List<Component?> members)
    {
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            if (members[i] is not { } component)
                continue;
            if (kept != i)
                (members[kept], component.Slots[(int)phase]) = (component, kept);
            kept++;
        }
        members.RemoveRange(kept, members.Count - kept);
    }
}
