using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.Placements;

/// <summary>Whether a runnable is left out once the view limits are reached.</summary>
public enum PlacementBehavior
{
    Skippable,
    Unskippable,
}

/// <summary>The view limit that a runnable counts against.</summary>
public enum PlacementCategory
{
    Monetization,
    Default,
}

/// <summary>The configuration of one placement; a view limit below 1 means no limit.</summary>
public sealed class PlacementConfigData
{
    [JsonSerializable("ViewLimit")]
    public int ViewLimit { get; set; }

    [JsonSerializable("Unskippable")]
    public List<PlacementRunnableData> UnskippableRunnables { get; set; } = [];

    [JsonSerializable("Skippable")]
    public List<PlacementRunnableData> SkippableRunnables { get; set; } = [];

    [JsonSerializable("CategoryViewLimit")]
    public List<PlacementCategoryViewLimitData> CategoryViewLimits { get; set; } = [];

    /// <summary>A copy whose lists hold the followers that <paramref name="listed"/> leaves out after theirs.</summary>
    public PlacementConfigData Following(IReadOnlyCollection<ConfigFollower> followers, IReadOnlySet<string> listed) =>
        new()
        {
            ViewLimit = ViewLimit,
            UnskippableRunnables = Following(UnskippableRunnables, followers, listed),
            SkippableRunnables = Following(SkippableRunnables, followers, listed),
            CategoryViewLimits = CategoryViewLimits,
        };

    private static List<PlacementRunnableData> Following(
        List<PlacementRunnableData> entries,
        IReadOnlyCollection<ConfigFollower> followers,
        IReadOnlySet<string> listed
    ) =>
        [
            .. ConfigFollower.Place(
                entries,
                entry => entry.ID,
                (entry, id) =>
                    new()
                    {
                        ID = id,
                        Enabled = entry.Enabled,
                        Category = entry.Category,
                    },
                followers,
                listed
            ),
        ];

    /// <summary>One runnable's entry; a disabled one never runs but still gives the category.</summary>
    public sealed class PlacementRunnableData
    {
        [JsonSerializable("ID")]
        public string ID { get; set; } = "";

        [JsonSerializable("Enabled")]
        public bool Enabled { get; set; }

        [JsonSerializable("PlacementCategory"), ConfigSchema.DefaultValue(PlacementCategory.Default)]
        public PlacementCategory Category { get; set; }
    }

    /// <summary>The most views of one category in one run.</summary>
    public sealed class PlacementCategoryViewLimitData
    {
        [JsonSerializable("Category")]
        public PlacementCategory Category { get; set; }

        [JsonSerializable("ViewLimit")]
        public int ViewLimit { get; set; }
    }
}
