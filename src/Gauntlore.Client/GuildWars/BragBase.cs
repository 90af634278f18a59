namespace Gauntlore.Client.GuildWars;

/// <summary>
/// An extra condition on a battle, such as a team of one class or a win within so many turns. The battle reports its
/// moments through <see cref="BragManager"/>, and each kind tells from those it watches whether the condition broke.
/// Its parameters are authored and never patched.
/// </summary>
public abstract class BragBase : ConfigComponent<BragBase.BragConfig>
{
    public sealed class BragConfig : ConfigBase;

    /// <summary>The condition broke in the current run.</summary>
    public bool Failed { get; set; }

    public bool Completed => !Failed;

    public void ResetId() => configId = ConfigId.New();

    public void Reset() => ResetId();

    /// <summary>The objective as shown before and during the battle.</summary>
    public virtual string Description => "";

    /// <summary>A format for the battle log and the results: {0} the player's name, {1} the opponent's.</summary>
    public virtual string BattleLogText => TextTag.Localise();

    /// <summary>The brag's tag, which daily quests append to their own.</summary>
    public virtual string TextTag => "";

    public virtual void OnCardUsed(Card card) { }

    public virtual void OnArchetypeChosen(Archetype archetype) { }

    public virtual void OnCheckArchetypeHealth() { }

    public virtual void OnArchetypeKilledByEffect(Combatant victim, List<Card.ECardEffect> effects) { }

    public virtual void OnArchetypeResurrected(Combatant revived) { }

    public virtual void OnTurnsElapsed(int turns) { }

    public virtual void OnBattleResolved() { }

    public virtual void OnBattleBegin() { }

    public virtual void OnBattleEnd(EGameMode gameMode, bool victory) => Failed = false;

    public virtual void Redeem() { }

    protected static DungeonFlow? Run => DungeonFlow.HasInstance ? DungeonFlow.Instance : null;

    /// <summary>The heroes of the player's team in team order.</summary>
    protected static IEnumerable<Archetype> TeamHeroes =>
        Run == null ? [] : Run.PlayerTeam.Members.Select(member => member.Archetype).OfType<Archetype>();

    /// <summary>
    /// The deck the hero fights with: the one a tutorial fight deals in its place, if any, else the hero's own.
    /// </summary>
    protected static List<Card> DeckPlayed(Archetype hero) =>
        OnboardingManager.GetStep<IOverrideDeck>()?.GetPlayerDeck(hero) is { Count: > 0 } dealt
            ? [.. dealt.Present().Select(template => template.Get<Card>()).Present()]
            : hero.Deck;

    /// <summary>"ELEMENT_FIRE" and its kin, localised.</summary>
    protected static string LocalisedElement(Card.ECardElement element) =>
        $"ELEMENT_{element.ToString().ToUpperInvariant()}".Localise();

    protected static bool IsDefenseOf(Card card, params Card.ECardDefenseType[] kinds) =>
        card.IsDefense && kinds.Contains(card.DefenseType);
}
