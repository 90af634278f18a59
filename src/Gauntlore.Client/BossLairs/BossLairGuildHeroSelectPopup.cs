using System.Collections;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.BossLairs;

/// <summary>
/// A mate's heroes in a grid of class by element: magic on top, then ranged, then melee, and an element a column. A
/// place the mate has no hero for shows the game's hero of it greyed, or stays empty where the game has none.
/// </summary>
public sealed class BossLairGuildHeroSelectPopup : BossLairUIElement
{
    public const string GUILD_HERO_NAME_LOC_KEY = "BL_GUILDMATES_HEROES";
    public const int Tiles = 15;

    private static readonly Card.ECardElement[] elementDisplayOrder =
    [
        Card.ECardElement.Fire,
        Card.ECardElement.Earth,
        Card.ECardElement.Air,
        Card.ECardElement.Spirit,
        Card.ECardElement.Water,
    ];

    public Label titleText;
    public HeroCollectionItem heroTileTemplate;
    public SceneObject loadingUI;
    public SceneObject playerHeroesUI;
    public SceneObject playerHeroesUIListContent;

    private readonly List<HeroCollectionItem> heroUIObjects = [];
    private Player? loadedGuildMember;
    private string loadedMateId = "";

    /// <summary>The mate whose heroes are shown; the member list sets it, and it goes when the pop-up closes.</summary>
    public GuildMember? guildMemberToDisplay { get; set; }

    public IReadOnlyList<HeroCollectionItem> HeroTiles => heroUIObjects;

    protected override void OnDisable() => guildMemberToDisplay = null;

    protected override void OnDestroy()
    {
        if (loadedGuildMember != null)
            loadedGuildMember.Object.Destroy();
    }

    public override void Refresh()
    {
        if (guildMemberToDisplay is not { } mate)
            return;
        titleText.Text = GUILD_HERO_NAME_LOC_KEY.LocaliseFormat(mate.name);
        if (loadedGuildMember != null && loadedMateId == mate.playerId)
            return;
        Forget();
        Load(mate);
    }

    private void Forget()
    {
        if (loadedGuildMember != null)
            loadedGuildMember.Object.Destroy();
        (loadedGuildMember, loadedMateId) = (null, "");
    }

    private void Load(GuildMember mate)
    {
        loadingUI.SetActive(true);
        playerHeroesUI.SetActive(false);
        Backend.Pull(
            "v1/player/getplayerinfo",
            this,
            reply => Read(mate, reply),
            new { id_requested_player = mate.playerId }
        );
    }

    private IEnumerator Read(GuildMember mate, JsonNode reply)
    {
        if (guildMemberToDisplay == null || guildMemberToDisplay.playerId != mate.playerId)
            yield break;
        var template = Matchmaking.HasInstance ? Matchmaking.Instance.playerPrefab : null;
        if (reply is not JsonObject profile || template == null)
        {
            loadingUI.SetActive(false);
            yield break;
        }
        var player = template.Clone(Object);
        yield return player.Deserialize(profile.ToJsonString());

        // Read for a mate who is no longer shown: whoever is shown now is not this record's, so the lair backs out.
        if (guildMemberToDisplay == null || guildMemberToDisplay.playerId != mate.playerId)
        {
            player.Object.Destroy();
            BossLairUI.Instance.OnBackPressed();
            yield break;
        }
        (loadedGuildMember, loadedMateId) = (player, mate.playerId);
        Populate(player);
        loadingUI.SetActive(false);
        playerHeroesUI.SetActive(true);
    }

    private void Populate(Player mate)
    {
        foreach (var old in heroUIObjects)
            old.Object.Destroy();
        heroUIObjects.Clear();
        for (var i = 0; i < Tiles; i++)
        {
            var (element, heroClass) = (elementDisplayOrder[i % 5], (Archetype.Class)(2 - i / 5));
            var tile = heroTileTemplate.Clone(playerHeroesUIListContent);
            tile.Object.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            heroUIObjects.Add(tile);
            var own = mate.Archetypes.FirstOrDefault(hero =>
                hero.archetypeClass == heroClass && hero.elements.Contains(element)
            );
            var button = tile.Require<Button>();
            if (own != null)
            {
                tile.Archetype = own;
                SetLevelBar(tile, false);
                button.Clicked.Set(() => OnHeroSelected(own));
                continue;
            }

            button.Interactable = false;
            var shown = ArchetypeManager.HasInstance
                ? ArchetypeManager.Instance.archetypes.FirstOrDefault(hero =>
                    hero.archetypeClass == heroClass && hero.elements.Contains(element)
                )
                : null;
            if (shown == null)
            {
                tile.Visual.SetActive(false);
                continue;
            }
            tile.Archetype = shown;
            SetLevelBar(tile, false);
            if (tile.levelGroup != null)
                tile.levelGroup.SetActive(false);
            tile.Object.GetOrAdd<UIDesaturate>().SetDesaturation(1);
        }
    }

    private static void SetLevelBar(HeroCollectionItem tile, bool shown)
    {
        if (tile.levelBarParent != null)
            tile.levelBarParent.SetActive(shown);
    }

    /// <summary>Lends the mate's hero to the team; the lair keeps the mate's profile from here on.</summary>
    public void OnHeroSelected(Archetype hero)
    {
        if (loadedGuildMember == null || guildMemberToDisplay is not { } mate)
            return;
        Lair.AssignGuildHero(mate, loadedGuildMember, hero);
        (loadedGuildMember, loadedMateId) = (null, "");
        BossLairUI.Instance.SM.SendEvent("ArchetypeSelected");
    }
}
