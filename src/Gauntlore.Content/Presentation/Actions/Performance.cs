using Look = System.Func<Gauntlore.Content.Presentation.Essence, Gauntlore.Engine.SceneObject>;

namespace Gauntlore.Content.Presentation;

/// <summary>
/// How a card is acted out, in whichever colours and by whichever kind of body; see <see cref="Actions"/>. Whatever the
/// performance, the card's sequencer hears <see cref="Lands"/> at the moment when its effects are to land.
/// </summary>
public sealed partial record Performance(Move Move)
{
    public const string Lands = "Lands";

    /// <summary>Heard for each blow of a monster's flurry. A hero's action counts its blows itself.</summary>
    public const string Blow = "Blow";

    /// <summary>Heard when the fallen are to get up.</summary>
    public const string Rise = "Rise";
    public const string End = "End";
    public const float SecondsPerBlow = 0.42f;

    /// <summary>Without one, that of the card's element.</summary>
    public Essence? Essence { get; init; }

    /// <summary>For a hero. A monster fights with what it carries.</summary>
    public Look? Weapon { get; init; }

    /// <summary>What flies from the hand, for a body that has no weapon to send.</summary>
    public Look? Missile { get; init; }

    /// <summary>Shown on each target for a moment before the card lands.</summary>
    public Look? Omen { get; init; }

    /// <summary>Streams from the performer at its enemies for a while before the card lands.</summary>
    public Look? Stream { get; init; }

    /// <summary>Shown at the performer's feet as the card lands.</summary>
    public Look? Flourish { get; init; }
    public Look? Impact { get; init; }
    public AttachmentPoint ImpactAt { get; init; }
    public Func<SoundClip>? Sound { get; init; }
    public bool RaisesShield { get; init; }
    public bool Resurrects { get; init; }
    public bool Shakes { get; init; }

    /// <summary>Draws a ghost out of every enemy as the card lands.</summary>
    public bool SucksSouls { get; init; }

    private bool IsSpell => Move is Move.Cast or Move.Invoke or Move.Bless or Move.Roar;
    private bool IsMelee => Move <= Move.Claw;

    public Performance Of(Essence essence) => this with { Essence = essence };

    /// <summary>Gives the card its action and weapon. Its element, its kind and whether it is a limit break must be set.</summary>
    /// <param name="blows">Above 0 for a flurry, whose own effect must be placed when the card has charged.</param>
    public ActionBase AddTo(Card card, int blows = 0)
    {
        var of = Essence ?? Essence.Of(card.CardElement, magical: IsSpell);
        var armed = Weapon != null && (!card.MonsterCard || RaisesShield);
        if (armed)
            card.onDemandWeaponPrefab = OnDemand(Weapon!(of));

        var action = card.Object.Add(CreateAction(card.MonsterCard, blows));
        action.AttackType = (int)(
            card.LimitBreak && action is not (HeroLoopedAction or MonsterLoopedAction) ? GrandMove : Move
        );
        action.AllowImpactIfMiss = IsMelee;
        action.CloneProjectileWeapon =
            card.GetAllInChildren<Targeting>(includeInactive: true)
                is [{ TargetMode: Targeting.ETargetMode.Multi }, ..];
        AddProps(action, of, armed);
        action.CustomEvents[End] = End;
        action.CustomEvents[blows > 0 ? AddFlurry(action, of) : AddLanding(action, of)] = Lands;
        if (card.LimitBreak)
            AddLimitBreak(action, of, card);
        return action;
    }

    private static void Route(ActionBase action, string from, string to, float delay = 0, bool once = false) =>
        action.EventRouting.Add(
            new()
            {
                InEvent = from,
                OutEvent = to,
                Delay = delay,
                OneOff = once,
            }
        );

    /// <summary>Holds the clip's hit back, so that something can be seen to arrive first.</summary>
    private static void Postpone(ActionBase action, float seconds)
    {
        foreach (var name in new[] { "PerformAction", "HitReact" })
        {
            Route(action, name, name, seconds, once: true);
            action.EventRouting[^1].IgnoreInEvent = true;
        }
    }

    private ActionBase CreateAction(bool monster, int blows)
    {
        const string loop = Repertoire.LoopTrigger;
        if (RaisesShield)
            return new ShieldAction();
        if (!monster)
            return blows > 0
                ? new HeroLoopedAction { AttackTrigger = loop, BlockedAttackTrigger = loop }
                : new HeroAction();
        if (blows == 0 && Stream == null)
            return new MonsterAction();

        // The loop ends after its last blow, and before the next one.
        var seconds = (blows > 0 ? blows : 3) * SecondsPerBlow - 0.12f;
        return new MonsterLoopedAction
        {
            AttackTrigger = loop,
            BlockedAttackTrigger = loop,
            LoopTime = seconds,
        };
    }

    /// <summary>Returns the event on which the effects other than the flurry's land.</summary>
    private string AddFlurry(ActionBase action, Essence of)
    {
        var monster = action is MonsterLoopedAction;
        if (monster)
            action.CustomEvents["Flinch"] = Blow;
        if (!monster && !IsMelee)
            return "LoopFinished";

        action.Props.Remove(action.ImpactTargetProp);
        action.Props.Remove(action.ProjectileName);
        action.Props["Blows"] = OnTargets(Bursts.Blows(of), AttachmentPoint.ProjectileTarget, Sfx.Slash);
        action.Props["Blows"].DestroyOnActionEnd = true;
        Route(action, monster ? "Flinch" : "HitReact", "EnableProp Blows");
        Route(action, "LoopFinished", "ShutdownParticles Blows", 0.1f);

        // A target reacts to a blow before it is hurt by it, so the last one needs a reaction of its own.
        Route(action, "LoopFinished", "SetPartnerTrigger HitReact", 0.01f);
        return "LoopFinished";
    }

    /// <summary>Returns the event on which the card lands.</summary>
    private string AddLanding(ActionBase action, Essence of)
    {
        // Just before the new shield is in the hand, so that a shield which it replaces takes only itself away.
        if (RaisesShield)
        {
            Route(action, "DrawShield", $"EnableProp {action.ImpactTargetProp}", 0.15f);
            return "DrawShield";
        }

        if (action is MonsterLoopedAction channel && Stream != null)
        {
            channel.PropParticlesToShutdown = ["Stream"];
            Route(action, "PerformAction", "EnableProp Stream", once: true);
            action.Props["Finale"] = action.Props[action.ImpactTargetProp];
            action.Props.Remove(action.ImpactTargetProp);
            Route(action, "LoopFinished", "EnableProp Finale");
            Route(action, "LoopFinished", "HitReact", 0.01f);
            return "LoopFinished";
        }

        if (Omen != null || Stream != null)
        {
            Route(action, "PerformAction", Omen != null ? "EnableProp Omen" : "EnableProp Stream", once: true);
            if (Stream != null)
                Route(action, "Landed", "ShutdownParticles Stream", 0.15f);
            Postpone(action, Conjurings.OmenSeconds);
        }
        if (Resurrects)
        {
            action.Props[ActionBase.BeginPropName] = OnTargets(Marvels.Coffin, AttachmentPoint.RotationRoot, Sfx.Earth);
            action.Props[ActionBase.BeginPropName].ParentedToAttachment = true;
            action.Props["Risen"] = OnTargets(Bursts.Mend(of), AttachmentPoint.Root, Sfx.PowerReady);
            action.CustomEvents[Rise] = Rise;
            Route(action, "PerformAction", Rise, 1, once: true);
            Route(action, Rise, "EnableProp Risen");
        }

        Route(action, "HitReact", "Landed", Omen != null || Stream != null ? Conjurings.OmenSeconds : 0, once: true);
        if (Shakes)
            Shake(action, 0.5f);
        if (SucksSouls)
            Route(action, "Landed", "SuckSoul");
        return Missile != null ? "HitReact" : "PerformAction";
    }

    private static void Shake(ActionBase action, float strength)
    {
        if (action.CameraShake.Keys.Length == 0)
            Route(action, "Landed", "CameraShake 0.45");
        action.CameraShake = Curve.Eased((0, strength), (1, 0));
    }
}
