/*
 * Fills a card from a Matchmaking.Opponent and keeps the two heroes drawn for it. Setting Opponent
 * draws a random pair, while CopyInfo takes over another card's pair so that both cards agree.
 * RefreshArchetypes and the two Cycle methods change the pair later. Tiles are reused through
 * UpdateTile, and only ShowHero clones one where a parent has none yet.
 */
namespace Gauntlore.Client.Modes;

/// <summary>The card of one opponent: name, fame, the points a win is worth, and two of its heroes.</summary>
public sealed class PitOpponentUI : Component
{
    public Label fameLevel;
    public Label playerName;
    public Label bonusPoints;
    public Button battleButton;
    public SceneObject Hero1Parent;
    public SceneObject Hero2Parent;
    public SceneObject selectButton;
    public SceneObject pointsContainer;
    public SceneObject? refreshButton;
    public Image bonusPointsBG;
    public List<Color> difficultyTint = [];

    /// <summary>The size of a hero's tile on the card, against its size in the team window.</summary>
    public float heroScale = 1;

    /// <summary>Shown for an opponent that the server plays.</summary>
    public SceneObject? computerMark;

    private Matchmaking.Opponent? opponent;

    public Archetype? Archetype1 { get; private set; }
    public Archetype? Archetype2 { get; private set; }

    public Matchmaking.Opponent? Opponent
    {
        get => opponent;
        set
        {
            // Null clears the stored opponent only; texts, tiles and the two heroes stay as they
            // were.
            opponent = value;
            if (value == null)
                return;
            FillHeader(value);
            Draw(value, out var first, out var second);
            (Archetype1, Archetype2) = (first, second);
            ShowHero(Hero1Parent, first, heroScale);
            ShowHero(Hero2Parent, second, heroScale);
        }
    }

    private void FillHeader(Matchmaking.Opponent shown)
    {
        playerName.Text = shown.player != null ? shown.player.PlayerName ?? "" : "";
        // Levels count from zero and are shown from one, so level 0, or no player, reads "1".
        fameLevel.Text = $"{(shown.player != null ? shown.player.FameLevel : 0) + 1}";
        var difficulty = (int)shown.difficulty;
        // The difficulty is used as an index into winPoints; one past the list's end shows 0
        // points.
        var points = Pit.HasInstance ? Pit.Instance.winPoints.ElementAtOrDefault(difficulty) : 0;
        bonusPoints.Text = $"{points}";
        // The var pattern matches whatever comes back, so the count check is what decides: with
        // three tints, difficulty 3 leaves the background's colour alone.
        if (difficultyTint.ElementAtOrDefault(difficulty) is var tint && difficulty < difficultyTint.Count)
            bonusPointsBG.Color = tint;
        if (computerMark != null)
            computerMark.SetActive(shown.isComputer);
    }

    /// <summary>Two different heroes, drawn at random.</summary>
    private static void Draw(Matchmaking.Opponent shown, out Archetype? first, out Archetype? second)
    {
        // Take removes each drawn hero from this list, so ToList's copy keeps the player's own
        // Archetypes whole. A player with one hero gives null for the second.
        var left = shown.player != null ? shown.player.Archetypes.ToList() : [];
        first = Take(left);
        second = Take(left);

        static Archetype? Take(List<Archetype> from)
        {
            if (from.Count == 0)
                return null;
            var hero = from[Rng.Range(0, from.Count)];
            from.Remove(hero);
            return hero;
        }
    }

    public void CopyInfo(PitOpponentUI source)
    {
        opponent = source.opponent;
        if (opponent != null)
            FillHeader(opponent);
        (Archetype1, Archetype2) = (source.Archetype1, source.Archetype2);
        ShowHero(Hero1Parent, Archetype1, heroScale);
        ShowHero(Hero2Parent, Archetype2, heroScale);
    }

    public void RefreshArchetypes()
    {
        if (opponent == null)
            return;
        Draw(opponent, out var first, out var second);
        (Archetype1, Archetype2) = (first, second);
        // Both heroes come from one list, so when the first is null the second is null as well.
        if (!UpdateTile(Hero1Parent, first))
            return;
        UpdateTile(Hero2Parent, second);
    }

    public void CycleArchetype1() => Archetype1 = Cycle(Archetype1, Archetype2, Hero1Parent);

    public void CycleArchetype2() => Archetype2 = Cycle(Archetype2, Archetype1, Hero2Parent);

    private Archetype? Cycle(Archetype? mine, Archetype? other, SceneObject parent)
    {
        // Without a player or a current hero the slot keeps its value and its tile.
        if (opponent?.player == null || mine == null)
            return mine;
        var heroes = opponent.player.Archetypes;
        var i = heroes.IndexOf(mine);
        // Steps to the next hero, wrapping at the end and passing over the other slot's hero. With
        // three heroes, mine at 2 and the other at 0, (2 + 1) % 3 hits the other, so (2 + 2) % 3
        // gives 1. With only two heroes the second step comes back to mine, and nothing changes.
        var next = heroes[(i + 1) % heroes.Count];
        if (next == other)
            next = heroes[(i + 2) % heroes.Count];
        UpdateTile(parent, next);
        return next;
    }

    private static bool UpdateTile(SceneObject parent, Archetype? hero)
    {
        var tile = parent.GetInChildren<HeroCollectionItem>(includeInactive: true);
        if (tile == null || hero == null)
            return false;
        tile.Archetype = hero;
        tile.levelGroup.Show(false);
        return true;
    }

    private static void ShowHero(SceneObject parent, Archetype? hero, float scale)
    {
        if (hero == null)
            return;
        if (UpdateTile(parent, hero))
            return;
        var tile = Globals.Instance.heroCollectionItem.Clone(parent);
        tile.Object.SetActive(true);
        // The scale is set on a new tile only; a reused one keeps the scale it has.
        tile.Object.LocalScale = new(scale);
        tile.Archetype = hero;
        tile.levelGroup.Show(false);
    }
}
