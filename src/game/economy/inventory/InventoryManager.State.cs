using CorvaneModules.UserSettings;

namespace Corvane;

public sealed partial class InventoryManager
{
    /// <summary>The cause that a change made by taking in the cloud's amounts is reported under.</summary>
    public const string MergeCause = "mergeFromCloud";

    /// <summary>The saved amounts, by item id.</summary>
    [SettingsProvider("in", false)]
    public sealed class PersistableState : IPersistableState<PersistableState>
    {
        [JsonSerializable("it")]
        public Dictionary<string, int> items { get; set; } = [];

        /// <summary>Applies what was won and spent here since the last synchronization on top of the cloud's amounts.</summary>
        public void MergeFromOther(PersistableState newest, PersistableState? last)
        {
            foreach (var (id, cloud) in newest.items.ToArray())
            {
                var local = items.GetValueOrDefault(id);
                // Lives regenerate on every device, so adding up the gains would count the same wait twice.
                var merged = items[id] = Bounded(
                    last == null || id == InventoryItem.Life
                        ? Math.Max(cloud, local)
                        : (long)cloud + local - last.items.GetValueOrDefault(id)
                );
                Instance?.InventoryChanged(new(id, merged - local, MergeCause));
            }
        }
    }
}
