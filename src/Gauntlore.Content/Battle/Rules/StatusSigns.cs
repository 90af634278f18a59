/*
 * Turns a kind of effect into a picture in two steps: Look picks an icon name and a shade, and Of
 * has them drawn as a medallion. Look is a single switch, read from the top. Cures of one ailment
 * and the prefixed immunities and extensions borrow the icon of the kind they act on: Recoloured
 * calls Look again for that kind and swaps the shade. A kind that no arm covers throws, so a new
 * member of the enum needs an arm here unless its name fits one of the prefixes.
 */
using Kind = Gauntlore.Client.Battle.Card.ECardEffect;

namespace Gauntlore.Content.Battle;

/// <summary>The icon of each kind of effect: on an element's colour where it has one, else green for help and red for harm.</summary>
public static class StatusSigns
{
    private static readonly Shade Boon = Palette.Go;
    private static readonly Shade Bane = Palette.Crimson;

    /// <summary>
    /// A pattern with parts does not match null, so a kind without a look, such as None, gives no
    /// sprite.
    /// </summary>
    public static Sprite? Of(Kind kind) => Look(kind) is var (icon, shade) ? Art.Medallion(icon, shade, 96) : null;

    /// <summary>
    /// Order matters near the end: Immune_To_Debuffs has to come before the prefix arms, or it
    /// would be cut down to "Debuffs" and parsed as a kind. Where Named gives null, the arm is
    /// passed over and the next one is tried, down to the throw.
    /// </summary>
    private static (string Icon, Shade Shade)? Look(Kind kind) =>
        kind switch
        {
            Kind.None => null,
            Kind.AttackUp or Kind.DamageMultiplier => ("biceps", Boon),
            Kind.AttackDown => ("shattered-sword", Bane),
            Kind.DefenceUp => ("breastplate", Boon),
            Kind.DefenceDown => ("cracked-shield", Bane),
            Kind.Bleed => ("bleeding-wound", Bane),
            Kind.Burn => ("small-fire", Palette.Fire),
            Kind.Poison => ("poison-bottle", Palette.Earth),
            Kind.Shock => ("power-lightning", Palette.Air),
            Kind.Chill => ("snowflake-2", Palette.Water),
            Kind.Sap => ("ghost", Palette.Spirit),
            Kind.Drown => ("drowning", Palette.Water),
            Kind.Confuse => ("spiral-bloom", Bane),
            Kind.Bamboozle => ("misdirection", Bane),
            Kind.Charm => ("charm", Palette.Spirit),
            Kind.Freeze => ("ice-cube", Palette.Water),
            Kind.Sleep => ("night-sleep", Palette.Spirit),
            Kind.Awaken => ("ringing-bell", Boon),
            Kind.Stun => ("knocked-out-stars", Bane),
            Kind.Haste => ("wingfoot", Boon),
            Kind.Slow => ("snail", Bane),
            Kind.Warped => ("time-trap", Palette.Spirit),
            Kind.PreventHaste => ("anchor", Bane),
            Kind.Interrupt => ("halt", Bane),
            Kind.Reset => ("backward-time", Bane),
            Kind.Break => ("card-burn", Bane),
            Kind.CriticalHit => ("explosion-rays", Palette.Danger),
            Kind.Splash => ("splash", Palette.Danger),
            Kind.Flurry => ("triple-scratches", Palette.Danger),
            Kind.Counter => ("shield-reflect", Palette.Danger),
            Kind.Backstab => ("backstab", Palette.Danger),
            Kind.Recoil => ("broken-bone", Bane),
            Kind.ShieldBreak => ("broken-shield", Palette.Danger),
            Kind.ShieldPierce => ("pierced-body", Palette.Danger),
            Kind.PerfectShot => ("bullseye", Palette.Danger),
            Kind.AddShieldValue => ("shield-bash", Palette.Other),
            Kind.Crescendo => ("enrage", Palette.Danger),
            Kind.Leech => ("fangs", Palette.Spirit),
            Kind.Regen => ("regeneration", Boon),
            Kind.SplashHeal => ("heart-plus", Boon),
            Kind.Oil => ("oil-drum", Palette.Fire),
            Kind.Wet => ("droplets", Palette.Water),
            Kind.Terra => ("stone-pile", Palette.Earth),
            Kind.Storm => ("lightning-storm", Palette.Air),
            Kind.Darken => ("eclipse", Palette.Spirit),
            Kind.Taunt => ("shouting", Palette.Other),
            Kind.AccuracyUp => ("eye-target", Boon),
            Kind.AccuracyDown => ("sight-disabled", Bane),
            Kind.Agility => ("dodging", Boon),
            Kind.CardStatsUp => ("upgrade", Boon),
            Kind.CardStatsDown => ("card-discard", Bane),
            Kind.MaxHPUp => ("health-increase", Boon),
            Kind.MaxHPDown => ("health-decrease", Bane),
            Kind.LuckUp => ("clover", Boon),
            Kind.LuckDown => ("cracked-glass", Bane),
            Kind.TraitUp => ("embrassed-energy", Boon),
            Kind.TraitDown => ("energy-breath", Bane),
            Kind.Death => ("death-skull", Palette.Plum),
            Kind.Cure_All => ("healing", Boon),
            Kind.CurePoison => Recoloured(Kind.Poison, Boon),
            Kind.CureShock => Recoloured(Kind.Shock, Boon),
            Kind.CureBurn => Recoloured(Kind.Burn, Boon),
            Kind.CureConfuse => Recoloured(Kind.Confuse, Boon),
            Kind.CureChill => Recoloured(Kind.Chill, Boon),
            Kind.Immune_To_Debuffs => ("aura", Palette.Other),
            _ when Named(kind, "Immune_To_") is { } warded => Recoloured(warded, Palette.Other),
            _ when Named(kind, "Extend_") is { } extended => Recoloured(extended, Palette.Violet),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "It has no sign yet."),
        };

    /// <summary>
    /// Keeps the icon and drops the shade that Look found: CurePoison asks for Poison, gets the
    /// bottle on the earth colour and returns the bottle on Boon. A null look stays null, and a
    /// kind that Look does not cover throws here too.
    /// </summary>
    private static (string, Shade)? Recoloured(Kind kind, Shade shade) =>
        Look(kind) is var (icon, _) ? (icon, shade) : null;

    /// <summary>
    /// Cuts the prefix off the member's name and reads the rest as another kind, so a name like
    /// Extend_Burn gives Burn. The prefix must match in case, the rest need not. Null means that
    /// the prefix is absent, but a rest that names no kind makes Enum.Parse throw.
    /// </summary>
    private static Kind? Named(Kind kind, string prefix) =>
        kind.ToString() is var name && name.StartsWith(prefix, StringComparison.Ordinal)
            ? Enum.Parse<Kind>(name[prefix.Length..], ignoreCase: true)
            : null;
}
