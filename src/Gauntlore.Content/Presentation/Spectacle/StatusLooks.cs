/*
 * Chooses and builds the particles, sounds and tints that a lasting effect shows on its bearer.
 * Dress is the way in: a shield gets a bubble in its element's colour, and other effects are
 * looked up by kind, first in Overhead and then in AboutTheBody. Those two return building steps
 * rather than finished objects, and Status passes the chosen step on to Effect. The small
 * extension methods at the end hold the shared particle recipes, which a kind may adjust by
 * chaining further calls.
 */
using static Gauntlore.Content.Presentation.Bursts;
using Kind = Gauntlore.Client.Battle.Card.ECardEffect;

namespace Gauntlore.Content.Presentation;

/// <summary>How an effect shows on its bearer for as long as it lasts.</summary>
public static class StatusLooks
{
    private static readonly Shade Red = new(0xff8a5a, 0xc02818);
    private static readonly Shade Blue = new(0x8ac8ff, 0x2c58c8);
    /// <summary>
    /// Stands for the worse half of a pair that shares a picture: LuckUp and LuckDown both circle a
    /// clover, and only the shade tells them apart.
    /// </summary>
    private static readonly Shade Murk = new(0x9a84b8, 0x2c1c44);

    /// <summary>
    /// Holds nothing that belongs to one bearer or one effect, which is what allows it to go
    /// through Shared.
    /// </summary>
    private static Material Frozen => Shared(() => new Material { Flash = Color.Hex(0x9ee4ff, 0.55f) });

    /// <summary>Gives a lasting effect the particles and the sound of its kind, if that kind has any.</summary>
    public static void Dress(CardEffectBase effect)
    {
        // A shield is known by its type and not by its kind, so it is handled first, and the
        // return keeps the lookups below from replacing its bubble. Passing magical as true gives
        // a shield without an element the Arcane colours instead of Steel.
        if (effect is Shield shield)
        {
            effect.statusEffectPrefab = Bubble(Essence.Of(shield.Element, magical: true));
            return;
        }

        var kind = effect.StatusEffectType;
        // Overhead looks are also moved to the TextRoot attachment point, while looks about the
        // body keep the attachment the effect already has. Overhead wins if a kind is ever listed
        // in both. A kind found in neither leaves the prefab untouched.
        if (Overhead(kind) is { } circling)
            (effect.statusEffectPrefab, effect.StatusEffectAttachment) = (
                Status(kind, circling),
                AttachmentPoint.TextRoot
            );
        else if (AboutTheBody(kind) is { } surrounding)
            effect.statusEffectPrefab = Status(kind, surrounding);
        // Tested apart from the lookups because Freeze needs both: the ice from AboutTheBody and
        // this material on the bearer.
        if (kind == Kind.Freeze)
            effect.CustomMaterial = Frozen;
    }

    private static SceneObject Status(Kind kind, Action<SceneObject> build) => Effect(kind, build);

    /// <summary>
    /// Five bubbles a second that live 0.4 seconds means two at a time, each fading in as the one
    /// before fades out. When one is at its peak of 0.7 the next is only starting, and a tenth of a
    /// second later both are near 0.35, so the shield looks steady rather than blinking.
    /// </summary>
    private static SceneObject Bubble(Essence of) =>
        Effect(
            of,
            o =>
                o.Particles(Marks.Bubble, of.Shade.Light)
                    .Stream(5)
                    .Offset(0, 1.2f)
                    .Across(3.1f, 0.03f)
                    .Life(0.4f, 0)
                    .Colours(
                        (0, Color.White.WithAlpha(0)),
                        (0.5f, Color.White.WithAlpha(0.7f)),
                        (1, Color.White.WithAlpha(0))
                    )
                    .InFront(0)
        );

    /// <summary>
    /// Gives the building step for kinds shown above the head, or null for the rest. Returning a
    /// step lets Dress test for null before anything is built.
    /// </summary>
    private static Action<SceneObject>? Overhead(Kind kind) =>
        kind switch
        {
            Kind.Stun => o => o.Sounding(Sfx.Stun).Circling("round-star", Essence.Gold.Shade),
            Kind.Confuse or Kind.Bamboozle or Kind.Charm => o =>
                o.Sounding(Sfx.Stun).Circling("swirl-ring", Essence.Spirit.Shade),
            Kind.Death => o => o.Sounding(Sfx.Spirit).Circling("death-skull", Murk),
            Kind.LuckUp => o => o.Circling("clover", Essence.Life.Shade),
            Kind.LuckDown => o => o.Circling("clover", Murk),
            Kind.AccuracyDown => o => o.Circling("sight-disabled", Murk),
            // A taunt decides whom the other side may strike: its mark must be seen at a glance.
            Kind.Taunt => o => o.Circling("angry-eyes", Red, size: 0.8f),
            Kind.Sleep => o =>
                o.Particles(Marks.Mote("night-sleep"), Blue)
                    .Stream(1.5f)
                    .FromCone(25)
                    .Across(0.7f)
                    .Speed(0.7f)
                    .Life(1.6f)
                    .Swelling(),
            _ => null,
        };

    /// <summary>
    /// Gives the building step for kinds shown around the body, or null. The last number given to
    /// Shedding is the rise: motes climb above 0, sink below it and hover at 0. The chevron is
    /// drawn pointing up, so AttackDown and CardStatsDown also tilt it by 180 degrees.
    /// </summary>
    private static Action<SceneObject>? AboutTheBody(Kind kind) =>
        kind switch
        {
            Kind.Burn => o => o.Sounding(Sfx.Fire).Wreathed(Essence.Fire, 12),
            Kind.Poison => o => o.Sounding(Sfx.Poison).Wreathed(Essence.Venom, 2.5f),
            Kind.Sap or Kind.Darken or Kind.MaxHPDown => o => o.Wreathed(Essence.Spirit, 2),
            Kind.Bleed => o => o.Shedding(Essence.Blood.Mote, Essence.Blood.Shade, -1.5f),
            Kind.Wet or Kind.Drown => o => o.Shedding(Essence.Water.Mote, Essence.Water.Shade, -1.5f),
            Kind.Oil => o => o.Shedding(Essence.Water.Mote, Essence.Stone.Shade.Dimmed(0.5f), -1),
            Kind.Terra => o => o.Shedding(Essence.Earth.Mote, Essence.Earth.Shade, -0.6f),
            Kind.Chill => o => o.Sounding(Sfx.Ice).Shedding(Essence.Ice.Mote, Essence.Ice.Shade, -0.6f),
            Kind.Freeze => o => o.Sounding(Sfx.Ice).Icebound(),
            Kind.Shock or Kind.Storm => o =>
                o.Shedding(Essence.Lightning.Mote, Essence.Lightning.Shade, 0)
                    .Stream(9)
                    .Across(0.7f)
                    .Life(0.2f)
                    .Tumbling(0),
            Kind.Regen or Kind.MaxHPUp => o => o.Shedding(Essence.Life.Mote, Essence.Life.Shade, 0.9f),
            Kind.AttackUp or Kind.CardStatsUp or Kind.Crescendo => o => o.Shedding(Marks.Chevron, Red, 1),
            Kind.AttackDown or Kind.CardStatsDown => o => o.Shedding(Marks.Chevron, Murk, -1).Tilted(180),
            Kind.DefenceUp => o => o.Shedding(Marks.Mote("shield"), Blue, 0.7f),
            Kind.DefenceDown => o => o.Shedding(Marks.Mote("cracked-shield"), Murk, -0.7f),
            Kind.Haste or Kind.Agility => o => o.Shedding(Essence.Air.Mote, Essence.Air.Shade, 1.2f).Orbiting(6),
            Kind.Slow or Kind.PreventHaste => o => o.Shedding(Marks.Mote("hourglass"), Blue, -0.4f),
            _ => null,
        };

    /// <summary>
    /// Three icons a second living 1.2 seconds keeps three or four in the ring, and prewarming
    /// fills the ring from the first moment.
    /// </summary>
    private static void Circling(this SceneObject o, string icon, Shade shade, float size = 0.45f) =>
        o.Particles(Marks.Mote(icon), shade.Light)
            .Stream(3)
            .Prewarmed()
            .FromRing(0.55f)
            .Across(size, 0)
            .Life(1.2f, 0)
            .Orbiting(4)
            .Swelling();

    /// <summary>
    /// The start is shifted against the motion so that the path stays near the middle of the body:
    /// a rise of -1.5 starts at 1.2 + 0.6 = 1.8, and a rise of 1.3 at 0.68. The emitter is returned
    /// so that a caller can override these defaults, as Shock does with its rate, size and life.
    /// </summary>
    private static ParticleEmitter Shedding(this SceneObject o, Sprite mote, Shade shade, float rise) =>
        o.Particles(mote, shade)
            .Stream(3.5f)
            .Offset(0, 1.2f - rise * 0.4f)
            .FromBox(1.4f, 1.2f, 1.4f)
            .Across(0.45f, 0.25f)
            .Speed(rise, 0.2f)
            .Life(1)
            .Swelling()
            .InFront(0);

    /// <summary>
    /// Two emitters work together: puffs streaming from a cone near the feet, and the essence's own
    /// motes rising through them. Only the motes' rate varies by kind; with a life of 0.7 seconds,
    /// Burn at 12 a second has about eight in the air and Poison at 2.5 about two.
    /// </summary>
    private static void Wreathed(this SceneObject o, Essence of, float motesASecond)
    {
        o.Particles(Art.Puff, of.Shade)
            .Stream(7)
            .Offset(0, 0.3f)
            .FromCone(8, 0.6f)
            .Across(0.7f)
            .Speed(1.6f)
            .Life(0.9f)
            .Tumbling()
            .Swelling();
        o.Shedding(of.Mote, of.Shade, 1.3f).Stream(motesASecond).Across(0.6f).Life(0.7f);
    }

    private static void Icebound(this SceneObject o)
    {
        var ice = new Model();
        for (var i = 0; i < 7; i++)
        {
            // Seven steps of 51 degrees reach 306, leaving 54 to close the circle, so the spikes
            // look evenly spread.
            var outward = Quaternion.Euler(0, i * 51, 0).Rotate(Vector3.UnitZ);
            // The heights run 0.8, 1.4, 1.2, 1.0 and then repeat, since i * 3 % 4 gives 0, 3, 2,
            // 1. The direction is 3 up for 1 outward, so each spike leans out by about 18 degrees.
            ice.Cone(0.26f, 0.8f + i * 3 % 4 * 0.2f, Essence.Ice.Shade.Light)
                .Sides(4)
                .Faceted()
                .Shade(Essence.Ice.Shade.Dark)
                .Toward(outward.X, 3, outward.Z)
                .At(outward * 0.5f);
        }
        ice.ShowUnder(o, "Ice");
        o.Shedding(Essence.Ice.Mote, Essence.Ice.Shade, -0.4f).Life(0.5f);
    }
}
