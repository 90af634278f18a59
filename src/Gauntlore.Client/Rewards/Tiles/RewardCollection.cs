namespace Gauntlore.Client.Rewards;

/// <summary>A row of reward tiles. Callers clear it, initialise it, lay it out and, when they like, reveal it.</summary>
public sealed partial class RewardCollection : Component, IOnDemandDisplayStatus
{
    /// <summary>One way to place tiles: in a layout, or each on an anchor of its own.</summary>
    public sealed class RewardContainer
    {
        public enum EType
        {
            Layout,
            PositionList,
        }

        public EType Type;
        public SceneObject? Container;
        public SceneObject? Layout;
        public List<SceneObject> Positions = [];

        private int currItem;

        private List<SceneObject> Tiles =>
            IsPositionListType() ? [.. Positions.SelectMany(position => position.Children)]
            : Layout != null ? [.. Layout.Children]
            : [];

        public bool IsLayoutType() => Type == EType.Layout;

        public bool IsPositionListType() => Type == EType.PositionList;

        public void AddItem(SceneObject tile)
        {
            var place = IsLayoutType() ? Layout : Positions.ElementAtOrDefault(currItem++);
            if (place != null)
                tile.SetParent(place, keepWorld: false);
            else
                tile.Destroy();
        }

        public void Clear()
        {
            currItem = 0;
            foreach (var tile in Tiles)
            {
                tile.SetActive(false);
                tile.Destroy();
            }
        }

        public void SetBGActive(bool addBg)
        {
            foreach (var tile in Tiles.SelectMany(tile => tile.GetAll<RewardUI>()))
                if (tile.BG != null)
                    tile.BG.Object.SetActive(addBg);
        }
    }

    private const float TileGap = 30;
    private const float PitchStep = 1.05f;

    /// <summary>By the most tiles that each can show.</summary>
    public Dictionary<int, RewardContainer> RewardContainers = [];
    public float PerRewardDelay;
    public float RewardAppearTime;
    public SoundSource? rewardAudio;

    private readonly List<IOnDemandDisplayStatus> waitingForGraphics = [];

    // Each tile of a reveal sounds a little higher; the next reveal starts again from the pitch the sound had.
    private (SoundSource Source, float Pitch)? tunedSound;

    public RewardContainer? ActiveContainer { get; private set; }

    public bool isReadyToDisplay
    {
        get
        {
            waitingForGraphics.RemoveAll(tile => tile.isReadyToDisplay);
            return waitingForGraphics.Count == 0;
        }
    }

    /// <summary>The tiles that lie directly in the collection. Only these are laid out and revealed.</summary>
    public List<SceneObject> ShownTiles => [.. Object.Children.Where(child => child.IsActive)];

    public void Initialise(RewardList rewards, bool addBg, bool showValues, bool large)
    {
        waitingForGraphics.Clear();
        var entries = TileMakers(rewards, large, showValues);
        var capacity = CapacityFor(entries.Count);
        var container = ActiveContainer = RewardContainers[capacity];
        foreach (var each in RewardContainers.Values)
            if (each.Container != null)
                each.Container.SetActive(each == container);

        // An entry that gets no tile uses up a place all the same.
        foreach (var tile in entries.Take(capacity).Select(make => make()).OfType<SceneObject>())
        {
            waitingForGraphics.AddRange(tile.GetAll<RewardUI>());
            container.AddItem(tile);
        }
        container.SetBGActive(addBg);
    }

    public void Clear()
    {
        foreach (var container in RewardContainers.Values)
            container.Clear();
        waitingForGraphics.Clear();
    }

    /// <summary>
    /// Centres the tiles, and where the row is too narrow for them side by side shrinks the row to fit, rather than
    /// lay them over one another and hide their names.
    /// </summary>
    public void Layout()
    {
        var tiles = ShownTiles.ConvertAll(tile => tile.Require<UIRect>());
        if (tiles.Count == 0)
            return;

        var width = tiles[0].Size.X;
        var natural = NaturalWidth();
        var room = Require<UIRect>().Size.X;
        var shrink = natural > room && room > 0 ? room / natural : 1;
        Object.LocalScale = new(shrink, shrink, 1);
        var spread = (tiles.Count - 1) * (width + TileGap) / 2;
        foreach (var (k, tile) in tiles.Index())
            tile.AnchoredPosition = new(tiles.Count > 1 ? Maths.Lerp(-spread, spread, k / (tiles.Count - 1f)) : 0, 0);
    }

    /// <summary>
    /// Large tiles leave a count of one unsaid. Where the player weighs what each tile is worth, as before a sale,
    /// that one is shown too.
    /// </summary>
    public void ShowSingleCounts()
    {
        foreach (var tile in ShownTiles)
            if (tile.TryGet<RewardUI>(out var reward) && reward.quantity != null && !reward.quantity.Object.IsActive)
                reward.ShowQuantity($"x{LocalisationManager.FormatCount(1)}");
    }

    /// <summary>How wide the shown tiles stand side by side, unshrunk: nothing when none is shown.</summary>
    public float NaturalWidth()
    {
        var tiles = ShownTiles;
        if (tiles.Count == 0)
            return 0;
        return (tiles.Count * tiles[0].Require<UIRect>().Size.X) + ((tiles.Count - 1) * TileGap);
    }

    /// <summary>Pops the tiles up one by one. With no tiles, <paramref name="onFinished"/> never runs.</summary>
    public void Reveal(
        float rewardAppearTime,
        float perRewardDelay,
        SoundSource? audio,
        SceneObject? scaleLayout = null,
        Action? onFinished = null,
        float initialDelay = 0
    )
    {
        var tiles = ShownTiles;
        if (audio != null)
        {
            if (tunedSound is { } tuned && tuned.Source == audio)
                audio.Pitch = tuned.Pitch;
            else
                tunedSound = (audio, audio.Pitch);
        }
        foreach (var (k, tile) in tiles.Index())
            Tween
                .ScaleFrom(tile, Vector3.Zero, rewardAppearTime)
                .After(initialDelay + k * perRewardDelay)
                .Eased(Ease.OutBack)
                .Then(() =>
                {
                    Sparkle(tile, audio, scaleLayout);
                    if (k == tiles.Count - 1)
                        onFinished?.Invoke();
                });
    }

    private static void Sparkle(SceneObject tile, SoundSource? audio, SceneObject? scaleLayout)
    {
        if (Globals.Instance.rewardEarnedPrefab == null)
            return;

        if (audio != null)
        {
            audio.Pitch *= PitchStep;
            audio.Play();
        }

        var scaler = Globals.Instance.rewardEarnedPrefab.Clone(tile).GetOrAdd<ParticleSystemScale>();
        scaler.TwoDee = true;
        scaler.AddInfluencer(tile);
        if (scaleLayout != null)
            scaler.AddInfluencer(scaleLayout);
    }

    private static List<Func<SceneObject?>> TileMakers(RewardList list, bool large, bool showValues)
    {
        return
        [
            .. Each(
                list.Rewards,
                (kind, n) =>
                    kind == RewardType.ArchetypeExperience || n == 0
                        ? null
                        : CreateGenericRewardGO(kind, large, showValues, n)
            ),
            .. Each(list.Materials, (material, n) => CreateMaterialGO(material, large, showValues, n)),
            .. list.PreviewableMaterials.Select(reward => Later(() => CreateMaterialGO(reward, large, showValues))),
            .. list.MaterialTables.Select(table => Later(() => CreateMaterialGO(table, large))),
            .. Each(list.PreviewableFeederCards, (reward, n) => CreateFeederCardGO(reward, large, showValues, n)),
            .. Each(list.FeederCards, (card, n) => CreateFeederCardGO(card, large, showValues, n)),
            .. Each(list.Wildcards, (card, n) => CreateWildcardGO(card, large, showValues, n)),
            .. Each(
                list.PreviewableCards,
                (reward, n) =>
                    CreateCardGO(
                        reward.IsSpecific ? reward.card : null,
                        reward.rarity,
                        large,
                        showValues,
                        large ? reward.quantity : n
                    )
            ),
            .. Each(list.Cards, (card, n) => CreateReceivedCardGO(card, large, showValues, n)),
            .. Each(list.PremiumTime, (item, n) => CreatePremiumTimeItemGO(item, large, showValues, n)),
        ];

        static Func<SceneObject?> Later(Func<SceneObject?> make) => make;

        static IEnumerable<Func<SceneObject?>> Each<T>(
            OrderedDictionary<T, int> amounts,
            Func<T, int, SceneObject?> make
        )
            where T : notnull => amounts.Select(entry => Later(() => make(entry.Key, entry.Value)));
    }

    private int CapacityFor(int count)
    {
        if (count <= RewardContainers.Keys.Max())
            return RewardContainers.Keys.Where(capacity => capacity >= count).Min();

        Log.Info("Too many rewards! - falling back to the default");
        return RewardContainers.Keys.Max();
    }
}
