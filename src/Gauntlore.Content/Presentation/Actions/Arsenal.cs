/*
 * Makes the templates for held weapons, thrown weapons, arrows and spells, each coloured by an
 * essence. Held builds what stays in the hand; Thrown, Arrow and Spell go through Fly, which adds
 * the projectile with its normal and perked effects. Arm puts the model and its WeaponAttacher on
 * an object, and Plants then tunes those projectiles that are solid things. Templates are named
 * after the method and the essence, such as "Knife" followed by the essence, so two looks must not
 * end up with the same name.
 */
using System.Runtime.CompilerServices;

namespace Gauntlore.Content.Presentation;

/// <summary>The weapons that cards put into a hand, and the things that they send flying.</summary>
public static class Arsenal
{
    /// <summary>
    /// Weapons are modelled upright, with their tips measured by Above. This quarter turn about the
    /// x axis lays that length along the line of flight.
    /// </summary>
    private static readonly Quaternion PointFirst = Quaternion.Euler(90, 0, 0);

    /// <summary>
    /// The last number is the reach that Held measures the tip and trail by, not the size of the
    /// model. Change the two together, or the trail will leave the blade.
    /// </summary>
    public static SceneObject Sword(Essence of) =>
        Held(of, WeaponClass.Light, Armoury.Sword(1.25f, 0.28f, Metal(of)), 1.45f);

    public static SceneObject Dagger(Essence of) => Held(of, WeaponClass.Light, Armoury.Dagger(Metal(of)), 0.8f);

    public static SceneObject Axe(Essence of) =>
        Held(of, WeaponClass.Heavy, Armoury.Axe(Metal(of), doubleHeaded: true), 1.2f);

    public static SceneObject Hammer(Essence of) => Held(of, WeaponClass.Heavy, Armoury.Hammer(Metal(of)), 1.15f);

    public static SceneObject Spear(Essence of) => Held(of, WeaponClass.Heavy, Armoury.Spear(Metal(of)), 1.6f);

    /// <summary>
    /// Has no model in the Armoury, so a seven-sided ball stands for the fist. Its reach of 0.4
    /// puts the tip at 0.55.
    /// </summary>
    public static SceneObject Gauntlet(Essence of)
    {
        var fist = new Model();
        fist.Ball(0.24f, Metal(of)).Sides(7).Faceted().Shade(of.Shade.Dark);
        return Held(of, WeaponClass.Light, fist, 0.4f);
    }

    public static SceneObject Potion(Essence of) => Held(of, WeaponClass.Potion, Armoury.Potion(of.Shade.Light), 0.4f);

    public static SceneObject Shield(Essence of) =>
        Template(
            o =>
            {
                // Steel gets a royal face in place of its own middle shade; other essences colour
                // the face themselves.
                var face = of == Essence.Steel ? Dyes.Royal : of.Shade.Middle;
                var shield = Arm(o, WeaponClass.Shield, Armoury.RoundShield(face, Dyes.Gold, 0.62f), Side.Left);
                (shield.ExplodeEffect, shield.UnsheatheSound) = (Bursts.Shatter(of), Sfx.Block);

                // A blow that the shield stops sparks on its face.
                shield.ImpactParticlePrefab = Bursts.Blocked;
            },
            $"Shield {of}"
        );

    /// <summary>The arrow is the weapon, as it is what flies; the bow comes along in the other hand.</summary>
    public static SceneObject Bow(Essence of) =>
        Template(
            o =>
            {
                // Goes first, because Arrow adds the WeaponAttacher that the next statement
                // requires to hang the bow on.
                Arrow(of)(o);
                // The bow is a child object with its own attacher for the left hand. As the
                // secondary weapon it is put away by the SheatheSecondaryWeapon event that
                // Performance sends at the end.
                o.Require<WeaponAttacher>().SecondaryWeapon = Arm(
                    new("Bow", o),
                    WeaponClass.Heavy,
                    Armoury.Bow(Color.Lerp(Dyes.Wood, of.Shade.Middle, 0.5f)),
                    Side.Left
                );
            },
            $"Bow {of}"
        );

    /// <summary>For a monster, which keeps the bow that it carries.</summary>
    public static SceneObject LooseArrow(Essence of) => Template(Arrow(of), $"Arrow {of}");

    public static SceneObject ThrowingAxe(Essence of) =>
        Thrown(of, Armoury.Axe(Metal(of)), Bursts.Cut(of), Sfx.Slash, spins: true);

    public static SceneObject Knife(Essence of) =>
        Thrown(of, Armoury.Dagger(Metal(of)), Bursts.Cut(of), Sfx.Slash, spins: false);

    public static SceneObject Javelin(Essence of) =>
        Thrown(of, Armoury.Spear(Metal(of)), Bursts.Thump(of), Sfx.ArrowHit, spins: false);

    public static SceneObject Flask(Essence of) =>
        Thrown(of, Armoury.Potion(of.Shade.Light), Bursts.Spell(of), Sfx.Shatter, spins: true);

    /// <summary>
    /// Half stone and half the light shade of the essence, so it still looks like a stone in strong
    /// colours.
    /// </summary>
    public static SceneObject Stone(Essence of)
    {
        var stone = new Model();
        stone.Ball(0.24f, Color.Lerp(Essence.Stone.Shade.Middle, of.Shade.Light, 0.5f)).Sides(6).Rough(0.04f).Faceted();
        return Thrown(of, stone, Bursts.Thump(of), Sfx.Hit, spins: true);
    }

    public static SceneObject Bolt(Essence of) =>
        Spell(of, Conjurings.Comet(of), Bursts.Spell(of), speed: 15, rise: 0.5f);

    /// <summary>
    /// The slowest and highest of the spells, and the one that bursts at the target's root and
    /// brings its own sound instead of Sfx.Hit.
    /// </summary>
    public static SceneObject Bomb(Essence of) =>
        Spell(
            of,
            Conjurings.Comet(of),
            Bursts.Explosion(of),
            speed: 11,
            rise: 2.2f,
            AttachmentPoint.Root,
            Sfx.Explosion
        );

    /// <summary>
    /// With no rise it flies straight, as Arc does; Bolt climbs by 0.5 and Bomb by 2.2.
    /// </summary>
    public static SceneObject Beam(Essence of) => Spell(of, Conjurings.Ray(of), Bursts.Spell(of), speed: 20, rise: 0);

    public static SceneObject Arc(Essence of) => Spell(of, Conjurings.Arc(of), Bursts.Spell(of), speed: 20, rise: 0);

    /// <summary>
    /// One graph shared by the things that spin. Its four keys lie at 0, 0.09, 0.18 and 0.27
    /// seconds with 0, 120, 240 and 360 degrees, so the last pose equals the first and the loop has
    /// no jump. Linear easing keeps the speed even. It rests in Idle until Launch, so a weapon does
    /// not turn in the hand.
    /// </summary>
    private static AnimatorGraph Spinning =>
        Shared<AnimatorGraph>(() =>
            new Graph("Spin")
                .State("Idle", Clip.Once("Still").Aim("", (0, 0, 0, 0)))
                .State(
                    "Spin",
                    Clip.Loop("Spin", 0.27f)
                        .Aim(
                            "",
                            [
                                .. Enumerable
                                    .Range(0, 4)
                                    .Select(i => (ClipKey)(i * 0.09f, i * 120f, 0f, 0f, KeyEase.Linear)),
                            ]
                        )
                )
                .On("Launch", "Idle", "Spin")
        );

    /// <summary>
    /// Steel is plain white, while other essences tint the metal with their light shade, made
    /// lighter still.
    /// </summary>
    private static Color Metal(Essence of) => of == Essence.Steel ? Color.White : of.Shade.Light.Lighter(0.15f);

    private static RibbonTrail Ribbon(Essence of) =>
        Template<RibbonTrail>(
            trail =>
            {
                (trail.Color, trail.Lifetime) = (of.Shade.Light.Lighter(0.45f), 0.3f);
                trail.Materials = [new Material { Shading = Shading.Alpha, Fogged = false }];
            },
            $"Ribbon {of}"
        );

    /// <summary>
    /// The model goes into a child named "Model" while the attacher sits on the object itself, so
    /// the model can turn without moving the weapon. The hand is the right one unless the caller
    /// says otherwise.
    /// </summary>
    private static WeaponAttacher Arm(SceneObject o, WeaponClass kind, Model model, Side hand = Side.Right)
    {
        model.ShowUnder(o, "Model", Fighters.Paint);
        return o.Add(
            new WeaponAttacher
            {
                WeaponType = kind,
                HoldBoneName = Bones.Hand(hand),
                SheatheBoneName = Bones.Back,
                HideWhenSheathed = true,
            }
        );
    }

    /// <summary>
    /// The compiler fills member with the name of the calling method, so Sword yields "Sword" and
    /// the essence. A helper put in between would give its own name to every weapon made through
    /// it.
    /// </summary>
    private static SceneObject Held(
        Essence of,
        WeaponClass kind,
        Model model,
        float length,
        [CallerMemberName] string member = ""
    ) =>
        Template(
            o =>
            {
                var weapon = Arm(o, kind, model);
                (weapon.WeaponTrailPrefab, weapon.TrailBase) = (Ribbon(of), o.Above(0.15f));
                // The grip takes up the first 0.15, where the trail begins. For a sword with a
                // length of 1.45 the tip is at 1.6 and the particles sit at 0.7 of the length,
                // about 1.0.
                weapon.Tip = weapon.TrailTip = o.Above(length + 0.15f);
                weapon.ParticleAttachPoint = o.Above(length * 0.7f);
                (weapon.UnsheatheSound, weapon.UnsheatheSoundPerked, weapon.PlayBothWhenPerked) = (
                    Sfx.Swing,
                    Sfx.Perk,
                    true
                );
                weapon.ScaleModifier = new(1.15f);
            },
            $"{member} {of}"
        );

    /// <summary>
    /// Returns the building step and not a template, so that Bow can run it on an object of its own
    /// and LooseArrow can make a template of it.
    /// </summary>
    private static Action<SceneObject> Arrow(Essence of) =>
        o =>
        {
            Arm(o, WeaponClass.ThrowLight, Armoury.Arrow(of.Shade.Light));
            // Fly adds the projectile and returns it for Plants to adjust. The arrow is faster and
            // flatter than thrown weapons, with 22 and 0.45 against 14 and 1.1.
            Plants(Fly(o, of, Conjurings.Wake(of), Bursts.Thump(of), Sfx.ArrowHit), speed: 22, rise: 0.45f);
        };

    private static SceneObject Thrown(
        Essence of,
        Model model,
        SceneObject impact,
        SoundClip sound,
        bool spins,
        [CallerMemberName] string member = ""
    ) =>
        Template(
            o =>
            {
                Arm(o, WeaponClass.ThrowLight, model);
                Plants(Fly(o, of, Conjurings.Wake(of), impact, sound), speed: 14, rise: 1.1f);
                // Arm has already run, so the first child is the model. Animating the child leaves
                // the object itself to the projectile's flight.
                if (spins)
                    o.Children[0].Add(new Animator { Graph = Spinning });
            },
            $"{member} {of}"
        );

    /// <summary>
    /// Spells have no weapon in hand and do not go through Plants, so they keep the two effects
    /// from Fly and get no burst for a miss.
    /// </summary>
    private static SceneObject Spell(
        Essence of,
        SceneObject travel,
        SceneObject impact,
        float speed,
        float rise,
        AttachmentPoint burstsAt = AttachmentPoint.ProjectileTarget,
        SoundClip? sound = null,
        [CallerMemberName] string member = ""
    ) =>
        Template(
            o =>
            {
                // An optional parameter cannot default to Sfx.Hit, which is not a constant, so
                // null stands for it.
                var spell = Fly(o, of, travel, impact, sound != null ? sound : Sfx.Hit);
                (spell.Speed, spell.RiseAmount, spell.AttachImpactEffectTo) = (speed, rise, burstsAt);
            },
            $"{member} {of}"
        );

    /// <summary>
    /// For solid things that stick where they land. Call it after Fly, since it adds to the effects
    /// that Fly has set.
    /// </summary>
    private static void Plants(ParticleProjectile projectile, float speed, float rise)
    {
        (projectile.Speed, projectile.RiseAmount, projectile.RotateAmount) = (speed, rise, 0.35f);
        (projectile.RotationOffset, projectile.PlantDepth) = (PointFirst, 0.01f);
        // Appended last, so the miss comes third, after the normal and the perked effect, whose
        // places must not change.
        projectile.Effects =
        [
            .. projectile.Effects,
            new() { ImpactEffectPrefab = Bursts.Miss, ImpactSoundEffects = [Sfx.Miss, Sfx.Step] },
        ];
    }

    /// <summary>
    /// The first effect is the normal look and the second the perked one. Outside steel the sound
    /// of the essence joins the impact sound, and PlayBothImpactSounds lets both be heard. When
    /// perked, a plain wake becomes a comet: a Knife gets one, while a Bolt, which travels as a
    /// comet already, gets no second travel effect. The comparison relies on Wake giving the same
    /// object each time for one essence.
    /// </summary>
    private static ParticleProjectile Fly(
        SceneObject o,
        Essence of,
        SceneObject travel,
        SceneObject impact,
        SoundClip sound
    ) =>
        o.Add(
            new ParticleProjectile
            {
                AttachImpactEffectTo = AttachmentPoint.ProjectileTarget,
                PlayBothImpactSounds = true,
                Effects =
                [
                    new()
                    {
                        TravelEffectPrefab = travel,
                        ImpactEffectPrefab = impact,
                        ImpactSoundEffects = of == Essence.Steel ? [sound] : [sound, of.Sound()],
                    },
                    new()
                    {
                        TravelEffectPrefab = travel == Conjurings.Wake(of) ? Conjurings.Comet(of) : null,
                        ImpactSoundEffects = [Sfx.Perk],
                    },
                ],
            }
        );
}
