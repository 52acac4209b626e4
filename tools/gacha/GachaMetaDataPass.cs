/*
 * Validates the lucky tree metadata in the default schedule against what the content holds, and
 * reports each mismatch at the node that names it. The public Check hands each such metadata node
 * to the private one, with one Known that gathers card sprites, chest tiers, tooltip keys, panel
 * capacities and prizes from the build. The private Check first collects pack names and card
 * rarities, which the slot and machine rules then look up, and gathers the machines' currencies
 * before the tooltip rule reads them. Parts of Known that are null stand for content that is
 * absent, and the rules that rest on them are skipped.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Gacha;
using Orvelind.Tools.Content;
using Orvelind.Tools.Lint;

namespace Orvelind.Tools.Gacha;

/// <summary>
/// The lucky tree's instances in the service's default schedule. Each rule stands for a pull or a view that would fail
/// at run time: a machine found by its currency, packs found by name, a slot that no card can fill, a card without its
/// picture, a flight that looks its set up by a display id, a chest tier without a chest, a prize that no pet or outfit is.
/// </summary>
public sealed class GachaMetaDataPass : ILintPass
{
    public const string Schedule = DefaultSchedule.Path;
    /// <summary>
    /// Serves both to load the atlas in Known and to name it in the report, so the message cannot
    /// drift from what was looked up.
    /// </summary>
    public const string CardAtlas = "GachaSystem/GachaCards";

    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        // Made only when the schedule holds a lucky tree: it reads the whole catalogue.
        Known? known = null;
        // The lambda assigns known on its first call and reuses it for each later instance, so the
        // catalogue is read at most once per run.
        DefaultSchedule.CheckEach(
            build,
            GachaSystemFeatureHandler.Type,
            meta => Check(build, meta, known ??= new Known(build))
        );
    }

    private static void Check(ContentBuild build, Node meta, Known known)
    {
        // Keyed by exact, case-sensitive name, for the machines' contents to be looked up in
        // below. On a duplicate the first pack keeps the key and the second is reported, though
        // its slots and rewards are still checked, since those loops run over packNodes.
        var packNodes = meta.Require("packList")["packs"]?.Items ?? [];
        var packs = new Dictionary<string, Node>(StringComparer.Ordinal);
        foreach (var pack in packNodes)
            if (!packs.TryAdd(pack.Require("name").Text, pack))
                build.Report(pack.At, $"the pack '{pack.Require("name").Text}' is defined twice");

        // Cards are pooled over the sets, so a slot may be filled from any set. A card without a
        // rarity adds 0 here, which matches no slot weight, as CheckSlots asks for 1 to 3.
        var sets = meta.Require("setList");
        var cards = (sets["sets"]?.Items ?? []).SelectMany(set => set["cards"]?.Items ?? []).ToList();
        var rarities = cards.Select(card => card["rarity"]?.Integer ?? 0).ToHashSet();
        CheckCards(build, cards, known);

        foreach (var pack in packNodes)
            CheckSlots(build, pack, rarities);
        foreach (var exception in meta.Require("packList")["packExceptions"]?.Items ?? [])
        {
            if (exception.Require("pullNumber").Integer < 1)
                build.Report(exception.At, "a pity pack's pull number counts from 1");
            // An exception's details have a pack's shape, with cards here and inventoryItems
            // further down, so the same helpers check both.
            CheckSlots(build, exception.Require("exceptionDetails"), rarities);
        }

        // Filled by the loop below with the valid currencies, then read by CheckTooltipKeys, which
        // must therefore run after it.
        var currencies = new HashSet<CurrencyEnum>();
        foreach (var machine in meta.Require("machineList")["machines"]?.Items ?? [])
        {
            // The cast accepts any number, so IsDefined is needed; Undefined passes that test as a
            // member and is ruled out by name. A rejected currency never enters the set.
            var currency = (CurrencyEnum)machine.Require("currency").Integer;
            if (!Enum.IsDefined(currency) || currency == CurrencyEnum.Undefined)
                build.Report(machine.At, $"a machine takes the unknown currency {(int)currency}");
            else if (!currencies.Add(currency))
                build.Report(machine.At, $"a second machine of {currency}: only the first of a currency is ever used");
            var content = (MachineContentType)machine.Require("contentType").Integer;
            if (content is not (MachineContentType.Packs or MachineContentType.UniqueCards))
                build.Report(machine.At, $"the {currency} machine has no content type");
            // Names are checked whatever the content type is, so a machine of unique cards may not
            // name an unknown pack either.
            foreach (var name in machine["contents"]?.Items ?? [])
                if (!packs.ContainsKey(name.Text))
                    build.Report(name.At.Unknown("pack", name.Text, packs.Keys));
            // A missing list and an empty one both count as 0.
            if (content == MachineContentType.Packs && (machine["contents"]?.Items.Count ?? 0) == 0)
                build.Report(machine.At, $"the {currency} machine deals packs but names none");
            // The pattern fails for a missing iapId, one that is not a scalar and an empty one, so
            // a single test covers the three.
            if (currency == CurrencyEnum.IAP && machine["iapId"] is not ScalarNode { Value: not "" })
                build.Report(machine.At, "the store machine has no store product");
        }

        CheckTooltipKeys(build, meta, currencies, known);
        foreach (var pack in packNodes)
            CheckSpecialRewards(build, pack["inventoryItems"], known);
        foreach (var exception in meta.Require("packList")["packExceptions"]?.Items ?? [])
            CheckSpecialRewards(build, exception["exceptionDetails"]?["inventoryItems"], known);

        var setNodes = sets["sets"]?.Items ?? [];
        // A set is matched to its icon and lock by its place in the list. With 3 icons, indexes 0
        // to 2 fit and index 3 is reported as set 4. Reordering the sets changes which one is
        // reported.
        for (var i = 0; i < setNodes.Count; i++)
        {
            var name = setNodes[i]["name"]?.Text ?? "";
            if (known.KeyIcons is { } keyIcons && i >= keyIcons.Count)
                build.Report(
                    setNodes[i].At,
                    $"the set '{name}' is set {i + 1}, and {keyIcons.Template} has key icons for {keyIcons.Count}"
                );
            if (known.Locks is { } locks && i >= locks.Count)
                build.Report(
                    setNodes[i].At,
                    $"the set '{name}' is set {i + 1}, and {locks.Template} has locks for {locks.Count}"
                );
        }

        foreach (var set in setNodes)
        {
            // A missing, null or empty chest passes as no chest; other text must equal a tier as
            // Known writes it out.
            if (
                set["imageChest"] is { IsNull: false } chest
                && chest.Text != ""
                && !known.ChestTiers.Contains(chest.Text)
            )
                build.Report(chest.At.Unknown("chest tier", chest.Text, known.ChestTiers));
            CheckSpecialRewards(build, set["rewards"], known);
        }
        if (
            sets["completionRewardChest"] is { IsNull: false } final
            && final.Text != ""
            && !known.ChestTiers.Contains(final.Text)
        )
            build.Report(final.At.Unknown("chest tier", final.Text, known.ChestTiers));
        CheckSpecialRewards(build, sets["completionReward"], known);
        if (
            sets["promotedRewardId"] is { IsNull: false } promoted
            && promoted.Text != ""
            && !known.Prizes.Contains(promoted.Text)
        )
            build.Report(promoted.At.Unknown("pet or outfit", promoted.Text, known.Prizes));
    }

    private static void CheckCards(ContentBuild build, List<Node> cards, Known known)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        var displayIds = new HashSet<string>(StringComparer.Ordinal);
        foreach (var card in cards)
        {
            // A repeated id is reported just as a duplicate; its picture was already looked up at
            // the first card. Without the atlas the picture rule is skipped.
            var id = card.Require("id");
            if (!ids.Add(id.Text))
                build.Report(id.At, $"the card id '{id.Text}' is used twice");
            else if (known.CardSprites is { } sprites && !sprites.Contains(id.Text))
                build.Report(id.At.Unknown($"card picture in {CardAtlas}", id.Text, sprites));
            var displayId = card.Require("displayId");
            if (!displayIds.Add(displayId.Text))
                build.Report(displayId.At, $"the display id '{displayId.Text}' is used twice");
            var rarity = (CardRarityEnum)card.Require("rarity").Integer;
            if (!Enum.IsDefined(rarity) || rarity == CardRarityEnum.Undefined)
                build.Report(card.At, $"the card '{id.Text}' has no rarity");
        }
    }

    /// <summary>Every slot of a pack gives a positive weight to some rarity that a card of the sets has.</summary>
    private static void CheckSlots(ContentBuild build, Node pack, HashSet<int> rarities)
    {
        foreach (var slot in pack["cards"]?.Items ?? [])
        {
            // The order matters: index 0, 1 and 2 stand for rarity 1, 2 and 3. An absent common
            // weight counts as 100, so a slot that gives just weightRare: 10 becomes 100, 10, 0
            // and can still deal common cards.
            int[] weights =
            [
                slot["weightCommon"]?.Integer ?? 100,
                slot["weightRare"]?.Integer ?? 0,
                slot["weightSuperRare"]?.Integer ?? 0,
            ];
            if (weights.Any(weight => weight < 0))
                build.Report(slot.At, "a slot's weight is below 0");
            // One usable rarity is enough. With weights 100, 10, 0 and cards of rarity 2 alone,
            // index 0 fails, index 1 holds and the slot passes; with cards of rarity 3 alone it is
            // reported.
            if (
                !weights
                    .Select((weight, index) => weight > 0 && rarities.Contains(index + 1))
                    .Any(candidate => candidate)
            )
                build.Report(slot.At, $"a slot of the pack '{pack["name"]?.Text}' has no card to deal");
        }
    }

    /// <summary>
    /// The tooltip texts hold every key that the metadata makes a view ask for: those of each machine's currency, and
    /// the name of the completion reward's kind. A missing key shows an empty bubble.
    /// </summary>
    private static void CheckTooltipKeys(ContentBuild build, Node meta, HashSet<CurrencyEnum> currencies, Known known)
    {
        if (known.TooltipKeys is not { } keys)
            return;
        var machines = meta.Require("machineList")["machines"]?.Items ?? [];
        foreach (var machine in machines)
        {
            // Skips machines whose currency the machine loop already rejected, so that they get no
            // second report about keys.
            var currency = (CurrencyEnum)machine.Require("currency").Integer;
            if (!currencies.Contains(currency))
                continue;
            foreach (var key in GachaMainViewMachineController.TooltipKeys(currency))
                if (!keys.Contains(key))
                    build.Report(
                        machine.At,
                        $"the tooltip texts {GachaSystemTooltipTexts.ResourcePath} lack the key '{key}'"
                    );
        }
        var completion = meta.Require("setList")["completionReward"];
        // The first special reward alone decides the kind: none asks for the rewards key, an id
        // such as "Wardrobe.CHARACTER.OUTFIT" for the wardrobe key, and any other id for the pet
        // key.
        var special = completion?["specialRewards"]?.Items.FirstOrDefault()?.Text;
        var kindKey =
            special is null ? GachaMainViewCompletionTooltip.REWARDS_NAME_KEY
            : special.StartsWith("Wardrobe.", StringComparison.Ordinal)
                ? GachaMainViewCompletionTooltip.WARDROBE_NAME_KEY
            : GachaMainViewCompletionTooltip.PET_NAME_KEY;
        // Without a completion reward there is no node to blame, so the report falls back to the
        // metadata's own place.
        if (!keys.Contains(kindKey))
            build.Report(
                (completion ?? meta).At,
                $"the tooltip texts {GachaSystemTooltipTexts.ResourcePath} lack the key '{kindKey}'"
            );
    }

    /// <summary>
    /// Takes null for a reward that is not given, which then reports nothing; callers pass optional
    /// nodes without testing them.
    /// </summary>
    private static void CheckSpecialRewards(ContentBuild build, Node? items, Known known)
    {
        foreach (var id in items?["specialRewards"]?.Items ?? [])
            if (!known.Prizes.Contains(id.Text))
                build.Report(id.At.Unknown("pet or outfit", id.Text, known.Prizes));
    }

    /// <summary>How many set places a panel template has.</summary>
    private sealed record Places(string Template, int Count);

    /// <summary>What the metadata may name, from the content.</summary>
    private sealed class Known(ContentBuild build)
    {
        /// <summary>
        /// Null when the atlas is not found, which CheckCards takes as nothing to compare with,
        /// rather than as an empty set that would report each card.
        /// </summary>
        public HashSet<string>? CardSprites { get; } =
            build.Find<UIAtlas>(CardAtlas)?.spriteList.Select(sprite => sprite.name).ToHashSet(StringComparer.Ordinal);

        /// <summary>
        /// Tiers are written with the invariant culture because they are compared as text with the
        /// schedule, and the machine's locale must not alter them.
        /// </summary>
        public HashSet<string> ChestTiers { get; } =
        [
            .. build
                .All<GachaSystemChestSetup>()
                .SelectMany(setup => setup.gachaSystemChests)
                .Select(chest => chest.tier.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        ];

        /// <summary>The keys of the tooltip texts; none when the content has no such asset.</summary>
        public HashSet<string>? TooltipKeys { get; } =
            build.Find<GachaSystemTooltipTexts>(GachaSystemTooltipTexts.ResourcePath) is { } texts
                ? texts.gachaSystemTooltips.Select(tooltip => tooltip.Key).ToHashSet(StringComparer.Ordinal)
                : null;

        /// <summary>The fewest key icons among the set panels, which each set's place needs.</summary>
        public Places? KeyIcons { get; } = Fewest(build, build.All<GachaMainViewSet>(), panel => panel.KeyIconCount);

        /// <summary>The fewest locks among the completion panels, one a set.</summary>
        public Places? Locks { get; } = Fewest(build, build.All<GachaMainViewCompletion>(), panel => panel.LockCount);

        /// <summary>
        /// The panel with the fewest places sets the limit, since a set must fit each panel: counts
        /// of 5 and 3 give 3, with that panel's file for the message. Null when the content has no
        /// such panel, which switches the rule off.
        /// </summary>
        private static Places? Fewest<T>(ContentBuild build, IEnumerable<T> panels, Func<T, int> count)
            where T : Component =>
            panels
                .Select(panel => new Places(build.OriginOf(panel).File, count(panel)))
                .OrderBy(places => places.Count)
                .FirstOrDefault();

        /// <summary>The pets by type, and the outfits as "Wardrobe.CHARACTER.OUTFIT".</summary>
        public HashSet<string> Prizes { get; } = KnownPrizes.Of(build);
    }
}
