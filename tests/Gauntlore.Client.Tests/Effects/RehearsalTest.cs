using Gauntlore.Client.Tests.Battle;

namespace Gauntlore.Client.Tests.Effects;

/// <summary>A real battle in which nobody does anything but pass, unless the test gives them a card to play.</summary>
public abstract class RehearsalTest : FightTest
{
    private SceneObject? pass;

    protected RunningFight Battle => new(Driver);

    /// <summary>Everybody starts sturdy, and at half of their health.</summary>
    protected RunningFight Rehearse(IReadOnlyList<Hero> heroes, params Combatant[] monsters)
    {
        Start(
            new()
            {
                Heroes = heroes,
                MaxActive = heroes.Count,
                Rooms = [monsters],
            }
        );
        Battle.Game.Combatants.ForEach(combatant => combatant.Health!.SetHealth(Sturdy / 2, immediate: true));
        SwitchOffMinds();
        return Battle.UntilPlaying();
    }

    /// <summary>Deals the actor the card, with its perk up, and plays it at their next turn.</summary>
    protected Card Begin(Combatant actor, Card template, Combatant target)
    {
        PassUntil(
            () => Battle.Turns.IsCombatantReadyToPlayCard(actor, true) && !actor.Performer!.IsPerformingAction(),
            actor
        );

        // Only the actor's own copy has had its weapon loaded.
        var own = actor
            .CardPrefabs.Append(actor.GetLimitBreakCardPrefab())
            .Present()
            .First(copy => copy.Require<Card>().Id == template.Id);
        var card = actor.CreateAndSetUpCard(own)!.Require<Card>();
        if (card.PerkActivator != null)
        {
            card.PerkActivator.ForcePerk();
            card.Sequencer!.FireCardTrigger(CardSequencer.TriggerType.OnPerk);
        }

        actor.TargetCombatant = target;
        actor.UseCard(card, allowDiscard: false);
        return card;
    }

    /// <summary>Plays the card until its action is over.</summary>
    protected Card Perform(Combatant actor, Card template, Combatant target)
    {
        var card = Begin(actor, template, target);
        PassUntil(() => card == null || !card.IsActive());
        return card;
    }

    protected void PassUntil(Func<bool> done, Combatant? except = null) =>
        Driver.Until(
            () =>
            {
                if (done())
                    return true;

                SwitchOffMinds();
                foreach (var combatant in Battle.Game.Combatants.ToArray())
                    if (combatant != except && Battle.Turns.IsCombatantReadyToPlayCard(combatant, true))
                        combatant.UseCard(combatant.CreateAndSetUpCard(Pass())!.Require<Card>(), allowDiscard: false);
                return false;
            },
            seconds: 120
        );

    private void SwitchOffMinds()
    {
        foreach (var mind in Battle.Game.Combatants.Select(combatant => combatant.Get<CombatantAI>()).Present())
            mind.Enabled = false;
    }

    private SceneObject Pass()
    {
        if (pass != null)
            return pass;

        pass = SceneObject.Template("Pass");
        pass.Add(new Card { CardSpeed = nameof(Pace.Fast), CardType = Card.ECardType.Buff });
        pass.Add<Tags>();
        pass.Add<CardSequencer>();
        return pass;
    }
}
