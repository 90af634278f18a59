namespace Gauntlore.Server.Heroes;

/// <summary>A player's heroes, their decks and the order in which they take the field.</summary>
public static class OwnedHeroes
{
    /// <summary>Unlike other curves, a hero's does not add the base value of its category.</summary>
    public static int ExperienceToLeave(Call call, OwnedHero hero, int level)
    {
        var curve = call.Config.Get<ArchetypeConfig>(hero.id).experienceLevels;
        return call.Globals.Value(curve.levelUpData, level, curve.baseValue);
    }

    public static void AddExperience(Call call, OwnedHero hero, int amount) =>
        (hero.level, hero.experience) = PlayerRules.LevelUp(
            hero.level,
            hero.experience + amount,
            Fame.ArchetypeLevelCap(call),
            level => ExperienceToLeave(call, hero, level)
        );

    /// <summary>Fills the deck as the client does, with the first owned card of each kind; answers the cards it had to make.</summary>
    public static object Add(Call call, string archetype)
    {
        var initialCards = call.Config.Get<ArchetypeConfig>(archetype).initialCards;
        var hero = call.Rows<OwnedHero>().Add(archetype, new OwnedHero { id = archetype });
        var collection = call.Rows<OwnedCard>().All().Values;
        var made = new List<OwnedCard>();
        foreach (var kind in initialCards)
        {
            var card = collection.Concat(made).FirstOrDefault(owned => owned.configId == kind);
            if (card == null)
                made.Add(card = OwnedCards.Add(call, kind, isNew: false));
            hero.deck.Add(card.id);
        }
        return new { cards = made.ToDictionary(card => card.id) };
    }

    /// <summary>
    /// Free are a new player's first hero and one that a reward has let the player claim, such as an offer's; to a
    /// developer, all.
    /// </summary>
    [Command("add_archetype")]
    private static object Give(Call call, string archetype)
    {
        var isFirst =
            call.Rows<OwnedHero>().Count == 0
            && archetype == call.Config.Single<ArchetypeManagerConfig>().initialArchetype;
        if (!isFirst && !call.Server.Options.Development)
            Ledger.Take(call, ClaimKind.Hero, archetype);
        return Add(call, archetype);
    }

    [Command("hire_archetype")]
    private static object Hire(Call call, string archetype)
    {
        var catalogue = call.Config.Single<ArchetypeManagerConfig>();
        var owned = call.Rows<OwnedHero>().Count;
        call.Require(catalogue.archetypes.Contains(archetype), "That hero is not for hire");
        call.Require(
            HeroRules.IsFamousEnoughToHire(catalogue.archetypeHireFameLevelRequirements, owned, call.Profile.fameLevel),
            "Not famous enough"
        );
        call.Profile.SpendGold(call.Globals.Value(catalogue.archetypeHireCost, owned));
        return Add(call, archetype);
    }

    /// <summary>A borrowed hero may stand in the order; the client reads one it does not own as an empty place.</summary>
    [Command("set_team_order")]
    private static void SetTeamOrder(Call call, EGameMode game_mode, List<string> archetypes)
    {
        var heroes = call.Config.All<ArchetypeConfig>();
        call.Require(archetypes.Count <= 16 && archetypes.All(id => id == "" || heroes.ContainsKey(id)), "Not a team");
        call.Profile.teamOrders[game_mode.ToString()] = archetypes;
    }

    [Command("swap_cards")]
    private static void SwapCards(
        Call call,
        string archetype,
        [MayBeNegative] OwnedCard card1,
        [MayBeNegative] OwnedCard card2
    )
    {
        var hero = call.Rows<OwnedHero>()[archetype];
        var deck = hero.deck;
        var (leaving, joining) = deck.Contains(card1.id) ? (card1.id, card2.id) : (card2.id, card1.id);
        call.Require(!deck.Contains(joining) && deck.Contains(leaving), "Exactly one of the cards must be in the deck");
        var incoming = call.Rows<OwnedCard>()[joining];
        RequireFits(call, hero, CardMath.KindOf(call, incoming), incoming.configId);
        deck.Remove(leaving);
        incoming.isNew = false;
        deck.Add(joining);
        Quests.Sightings.Saw(call, Quests.Deeds.PutCardInDeck);
    }

    /// <summary>
    /// The rules that the decks keep: the hero's class and elements, the hero level for a legendary, and the copy
    /// limit, counted over the deck as it stands before the swap and with a legendary's linked card.
    /// </summary>
    private static void RequireFits(Call call, OwnedHero hero, CardKind kind, string configId)
    {
        var config = call.Config.Get<ArchetypeConfig>(hero.id);
        call.Require(
            kind.archetypeClass == config.archetypeClass
                && (kind.cardElement == Element.Neutral || config.elements.Contains(kind.cardElement)),
            "The hero cannot carry that card"
        );
        if (kind.cardRarity == Rarity.SSRare)
            call.Require(
                hero.level >= CardMath.Tables(call).archetypeLevelToEquipLegendary,
                "The hero is not experienced enough for a legendary"
            );

        var cards = call.Rows<OwnedCard>();
        var kinds = hero.deck.Select(id => cards.Find(id)?.configId).ToList();
        var linked = kind.cardRarity switch
        {
            Rarity.SSRare => kind.relevantSRConfigId,
            Rarity.SuperRare => kind.relevantSSRConfigId,
            _ => "",
        };
        var copies =
            kinds.Count(other => other == configId) + (linked == "" ? 0 : kinds.Count(other => other == linked));
        call.Require(
            copies < call.Config.Single<PlayerConfig>().maxSameCardsInDeck,
            "The deck holds as many copies as it may"
        );
    }

    [On]
    private static void Report(Call call, ProfileRequested record) =>
        record["archetypes"] = call.Rows<OwnedHero>().All().Values;
}
