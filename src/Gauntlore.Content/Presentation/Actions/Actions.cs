/*
 * Offers ready-made Performance values that say how a card is acted out: the move, the weapon,
 * what flies, what bursts where, and the sound. A Look is a function from an essence to a scene
 * object, so these fields hold methods of Arsenal, Bursts and Conjurings, and nothing is built
 * until Performance calls them with the card's colours. Blow, Throw and Call fill in what a family
 * has in common, and "with" copies one value and changes parts of it. Static fields are set from
 * top to bottom, so a field must stand below the one it copies.
 */
using Look = System.Func<Gauntlore.Content.Presentation.Essence, Gauntlore.Engine.SceneObject>;

namespace Gauntlore.Content.Presentation;

/// <summary>
/// The ways to act a card out: <c>card.Performs(Actions.Chop)</c>, or <c>Actions.Bolt.Of(Essence.Ice)</c> in colours other
/// than its element's. Each suits heroes and monsters, becomes a flurry or volley on a card of several blows, and is
/// staged grandly on a limit break.
/// </summary>
public static class Actions
{
    /// <summary>
    /// The sound is wrapped in a lambda, so Sfx is read when the sound is wanted and not while
    /// these fields are being set.
    /// </summary>
    public static readonly Performance Swing = Blow(Move.Slash, Arsenal.Sword, Bursts.Cut, () => Sfx.Slash);
    public static readonly Performance Chop = Blow(Move.Slash, Arsenal.Axe, Bursts.Cut, () => Sfx.Slash);
    public static readonly Performance Stab = Blow(Move.Thrust, Arsenal.Dagger, Bursts.Cut, () => Sfx.Slash);
    public static readonly Performance Skewer = Blow(Move.Thrust, Arsenal.Spear, Bursts.Thump, () => Sfx.Slash);
    public static readonly Performance Spin = Blow(Move.Sweep, Arsenal.Sword, Bursts.Cut, () => Sfx.Slash);
    public static readonly Performance Reap = Blow(Move.Sweep, Arsenal.Axe, Bursts.Cut, () => Sfx.Slash);
    public static readonly Performance Punch = Blow(Move.Thrust, Arsenal.Gauntlet, Bursts.Thump, () => Sfx.Hit);
    public static readonly Performance Club = Blow(Move.Slash, Arsenal.Hammer, Bursts.Thump, () => Sfx.Hit);
    public static readonly Performance Barge = Blow(Move.Bash, Arsenal.Gauntlet, Bursts.Thump, () => Sfx.HeavyHit);
    public static readonly Performance Claw = Blow(Move.Claw, Arsenal.Gauntlet, Bursts.Rake, () => Sfx.Slash);
    public static readonly Performance Bite = Blow(Move.Bash, Arsenal.Gauntlet, Bursts.Bite, () => Sfx.Hit);
    /// <summary>
    /// Overrides the ProjectileTarget that Blow sets, so the burst comes at the target's root.
    /// </summary>
    public static readonly Performance Slam = Blow(Move.Smash, Arsenal.Hammer, Bursts.Crush, () => Sfx.HeavyHit) with
    {
        ImpactAt = AttachmentPoint.Root,
    };

    /// <summary>
    /// The two looks serve different performers: armed, the Bow look is itself an arrow with the
    /// bow in the other hand; unarmed, AddProps makes the loose arrow the projectile.
    /// </summary>
    public static readonly Performance Shot = new(Move.Shoot) { Weapon = Arsenal.Bow, Missile = Arsenal.LooseArrow };
    public static readonly Performance ThrowAxe = Throw(Arsenal.ThrowingAxe);
    public static readonly Performance ThrowKnife = Throw(Arsenal.Knife);
    public static readonly Performance ThrowSpear = Throw(Arsenal.Javelin);
    public static readonly Performance ThrowStone = Throw(Arsenal.Stone);
    public static readonly Performance ThrowFlask = Throw(Arsenal.Flask);

    /// <summary>
    /// No Impact is set on the missile spells, because the projectile brings its own impact effect
    /// and sound from Arsenal.
    /// </summary>
    public static readonly Performance Bolt = new(Move.Cast) { Missile = Arsenal.Bolt };
    public static readonly Performance Beam = new(Move.Cast) { Missile = Arsenal.Beam };
    /// <summary>
    /// Fixes its colours to lightning, whatever the element of the card.
    /// </summary>
    public static readonly Performance Zap = new(Move.Cast) { Missile = Arsenal.Arc, Essence = Essence.Lightning };
    public static readonly Performance Blast = new(Move.Cast) { Missile = Arsenal.Bomb, Shakes = true };

    // These reach any number of targets at once.
    public static readonly Performance Meteors = Call(Conjurings.Meteor, Bursts.Explosion) with
    {
        Sound = () => Sfx.Explosion,
    };
    public static readonly Performance Thunder = Call(Conjurings.Thunderbolt, Bursts.Crush).Of(Essence.Lightning);
    public static readonly Performance Eruption = Call(Conjurings.Tremor, Bursts.Eruption);
    public static readonly Performance Downpour = Call(Conjurings.Downpour, Bursts.Crush);
    /// <summary>
    /// Call sets Move.Invoke; the copy puts the shooting move in its place and keeps the omen and
    /// the shaking.
    /// </summary>
    public static readonly Performance ArrowRain = Call(Conjurings.Arrows, Bursts.Crush) with
    {
        Move = Move.Shoot,
        Sound = () => Sfx.ArrowHit,
    };
    /// <summary>
    /// Has no Sound, so AddProps falls back on the sound of the essence for the impact.
    /// </summary>
    public static readonly Performance Gale = new(Move.Invoke) { Impact = Bursts.Whirlwind };
    /// <summary>
    /// The stream is worn by the performer and starts switched off, so it shows only once something
    /// enables it.
    /// </summary>
    public static readonly Performance Breath = new(Move.Roar)
    {
        Stream = Conjurings.Breath,
        Impact = Bursts.Spell,
        ImpactAt = AttachmentPoint.ProjectileTarget,
    };
    public static readonly Performance Bellow = new(Move.Roar)
    {
        Flourish = Bursts.Shout,
        Impact = Bursts.Thump,
        ImpactAt = AttachmentPoint.ProjectileTarget,
    };

    public static readonly Performance Heal = new(Move.Bless) { Impact = Bursts.Mend, Sound = () => Sfx.Heal };
    /// <summary>
    /// Copies Heal, and with it the Mend impact and the healing sound; only the move, the weapon
    /// and the colours differ.
    /// </summary>
    public static readonly Performance Drink = Heal with
    {
        Move = Move.Drink,
        Weapon = Arsenal.Potion,
        Essence = Essence.Life,
    };
    public static readonly Performance Boon = new(Move.Bless) { Impact = Bursts.Boon, Sound = () => Sfx.Buff };
    /// <summary>
    /// Roar in place of Bless, and the added shout takes the place of the plain Miss burst in the
    /// weapon's impact prop.
    /// </summary>
    public static readonly Performance WarCry = Boon with { Move = Move.Roar, Flourish = Bursts.Shout };
    public static readonly Performance Siphon = new(Move.Invoke) { Impact = Bursts.Hex, SucksSouls = true };
    /// <summary>
    /// A cast without a Missile: the hex comes from the impact prop on the target and nothing
    /// flies.
    /// </summary>
    public static readonly Performance Curse = new(Move.Cast) { Impact = Bursts.Hex, Sound = () => Sfx.Debuff };
    public static readonly Performance Barrier = new(Move.Bless) { Impact = Bursts.Barrier, Sound = () => Sfx.Shield };

    /// <summary>Only for a shield on whoever plays the card.</summary>
    public static readonly Performance RaiseShield = Barrier with
    {
        Move = Move.Drink,
        Weapon = Arsenal.Shield,
        RaisesShield = true,
    };
    /// <summary>
    /// With a Flourish but no Impact, AddProps returns before it makes a prop on the target, so the
    /// shout with the sound of the essence is the only burst it adds.
    /// </summary>
    public static readonly Performance Summon = new(Move.Invoke) { Flourish = Bursts.Shout };
    public static readonly Performance Transform = new(Move.Roar) { Flourish = Bursts.Shout };
    /// <summary>
    /// The flag does not revive anyone by itself: ActionRule also demands a sequencer step that
    /// sends DoResurrection from a card that carries Resurrect.
    /// </summary>
    public static readonly Performance Resurrect = Boon with
    {
        Move = Move.Invoke,
        Essence = Essence.Gold,
        Resurrects = true,
    };

    private static Performance Blow(Move move, Look weapon, Look impact, Func<SoundClip> sound) =>
        new(move)
        {
            Weapon = weapon,
            Impact = impact,
            ImpactAt = AttachmentPoint.ProjectileTarget,
            Sound = sound,
        };

    /// <summary>
    /// One look is both weapon and missile: an armed performer throws what it holds, and an unarmed
    /// one gets the same thing as a projectile prop.
    /// </summary>
    private static Performance Throw(Look weapon) => new(Move.Throw) { Weapon = weapon, Missile = weapon };

    /// <summary>
    /// Leaves Sound and ImpactAt alone, so they keep the defaults of Performance unless the caller
    /// sets them, as Meteors does with its sound.
    /// </summary>
    private static Performance Call(Look omen, Look impact) =>
        new(Move.Invoke)
        {
            Omen = omen,
            Impact = impact,
            Shakes = true,
        };
}
