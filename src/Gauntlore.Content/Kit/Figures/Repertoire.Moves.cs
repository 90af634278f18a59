/*
 * Turns each Move into its clips: draw, charge, attack, and the three stages of a looped action.
 * WindUp is the pose that joins them, since a draw ends on it, a charge sways about it and an
 * attack starts from it, so changing it changes all of them together. Melee attacks travel to the
 * target and end through HopHome; the others stay at their slot. LoopPoses does the same joining
 * for loops. Times are in seconds from the start of the clip, and most are offsets from the moment
 * of the hit, so that events stay in step with the poses.
 */
using static Gauntlore.Engine.KeyEase;

namespace Gauntlore.Content.Kit;

public sealed partial class Repertoire
{
    /// <summary>
    /// How far forward a melee clip travels. Poses give their advance as a share of it: 0.95 on
    /// arrival, 1 at the hit and 1.02 in the follow-through.
    /// </summary>
    private const float Reach = Footwork.AuthoredReach;

    /// <summary>
    /// Serves both as the start of Roar's gathering and, less bent back, as the release of Drink.
    /// </summary>
    private Stance Roaring =>
        guard
            .Crouch(0.1f)
            .Lean(-16)
            .Look(-24)
            .Arms(25, 70, 100, spread: 68, tilt: 25)
            .Feet(-0.1f, 0.1f, 0.16f)
            .Inhale(0.05f)
            .Billow(35);

    /// <summary>
    /// Shared by the wind-up, the shot and the volley. The left arm's last number equals the body's
    /// turn, 52; where FromAfar turns the body to 60 or 56, it restates the arm to match.
    /// </summary>
    private Stance Aiming =>
        guard.Crouch(0.1f).Lean(0, 52).Look(0, -14).Feet(-0.24f, 0.24f).Left(90, 0, 90, 0, 52).Right(72, 22, 0, 0, -54);

    private Stance Overhead => guard.Lean(-20).Look(-8).Right(160, 30, 165, 30).Left(160, 30, 120, 30);

    /// <summary>
    /// With Overhead, the end and start of the blow for both Smash and GrandSmash, which differ
    /// only in height, timing and effects.
    /// </summary>
    private Stance Slammed =>
        guard.Crouch(0.28f).Lean(44).Right(85, 5, -14, 0, -12).Left(85, 5, 50, 0, -12).Feet(0.2f, -0.26f, 0.14f);

    /// <summary>
    /// Depends on the enum's order: the moves up to Claw are melee, and GrandSmash, which comes
    /// later, is named separately. A move inserted before Claw becomes melee without further
    /// change.
    /// </summary>
    private static bool IsMelee(Move move) => move <= Move.Claw || move == Move.GrandSmash;

    /// <summary>The pose held while the card charges.</summary>
    private Stance WindUp(Move move)
    {
        // The common crouch with feet apart. Bless and Drink start from the plain guard instead,
        // and so keep its footing. The last arm of the switch is Roar.
        var set = guard.Crouch(0.12f).Feet(-0.22f, 0.24f, 0.08f);
        return move switch
        {
            Move.Slash => set.Lean(-4, 38).Right(105, 75, 140, 48, 10, 15).Left(58, 45, 90, swing: 25),
            Move.Thrust => set.Crouch(0.16f).Lean(8, 48).Right(-25, 105, 6, 24, -44).Left(70, 25, 90, swing: 35),
            Move.Sweep => set.Crouch(0.18f).Lean(14, 55).Right(45, 15, 12, 20, 75).Left(50, 70, 90, swing: -10),
            Move.Smash or Move.GrandSmash => set.Lean(-10, 16).Right(135, 55, 155, 38).Left(120, 60, 110, 38),
            Move.Bash => set.Crouch(0.2f).Lean(30, 38).Right(-35, 60, 30, 25).Left(65, 60, 100, swing: 20),
            Move.Claw => set.Crouch(0.19f).Lean(24).Arms(70, 70, 110, 50, 20, 20),
            Move.Shoot => Aiming,
            Move.Throw => set.Lean(-10, 45).Right(95, 85, 130, 55, 25).Left(88, 12, 90, swing: 40),
            Move.Cast => set.Lean(-6, 34).Right(20, 95, 105, 36, 10).Left(78, 25, 90, swing: 25),
            Move.Invoke or Move.GrandSpell => set.Lean(12).Look(16).Right(48, 55, 90, 10, -6).Left(48, 70, 90, 10, -22),
            Move.Bless => guard.Lean(6).Look(20).Right(35, 70, 90, 14, -4).Left(35, 85, 90, 8, -32),
            Move.Drink => guard.Look(12, 18).Right(45, 65, 90),
            _ => set.Crouch(0.18f).Lean(26).Look(14).Arms(15, 105, 75, 22),
        };
    }

    private MotionClip Charge(Move move) => Sway($"{move} charge", WindUp(move));

    private MotionClip Draw(Move move)
    {
        var reaching = guard.Lean(-6, 24).Look(0, 20).Right(135, 95, 190, 42);
        // The weapon appears at 0.17, just as the hand gets to where it reaches. The key at 0.32
        // is a guard brought 40 percent of the way to the wind-up, and the last key overshoots
        // before settling on the pose that Charge holds.
        var clip = new Choreography(guard)
            .At(0.17f, move == Move.Drink ? guard.Lean(8, -20).Right(15, 50, 40, 0, -55) : reaching)
            .At(0.32f, guard.Right(70, 30, 70, 25).Toward(WindUp(move), 0.4f))
            .At(0.52f, WindUp(move), Overshoot)
            .Once($"{move} draw")
            .Event(0.17f, "DrawWeapon")
            .Event(0.17f, "DrawSecondaryWeapon");
        // A bow needs its arrow as well, loaded at 0.34, after the bow itself has been drawn.
        return move == Move.Shoot ? clip.Event(0.34f, "LoadWeapon") : clip;
    }

    /// <summary>The weapon arm alone winds up, while the other keeps its shield raised.</summary>
    private MotionClip ArmCharge(Move move) =>
        new Choreography(guard).At(0.4f, WindUp(move)).Only(RightArm).Once($"{move} arm").Event(0.15f, "DrawWeapon");

    private MotionClip Attack(Move move, bool blocked)
    {
        // Blocked matters only to melee. Either kind of clip must pass through Striking, or a
        // masked arm would stay wound up.
        var clip = IsMelee(move) ? Melee(move, blocked) : FromAfar(move);
        return Striking(clip);
    }

    /// <summary>Tells the arm layer to let go.</summary>
    private static Clip Striking(Clip clip) => clip.Parameter(StrikingParameter, (0, 1));

    /// <summary>
    /// Builds the whole blow: crouch, approach, hit, follow-through and the way home. Slash, for
    /// example, takes off at 0.18, arrives at 0.44, hits at 0.52, holds until 0.78 and is back on
    /// guard at 1.46.
    /// </summary>
    private Clip Melee(Move move, bool blocked)
    {
        var wound = WindUp(move);
        var lunging = guard.Crouch(0.22f).Feet(0.3f, -0.32f, 0.07f);

        // Height of the approach, when it arrives, the pose it arrives in, and the pose that the blow ends in.
        var (leap, arrival, poised, struck) = move switch
        {
            Move.Slash => (
                0.5f,
                0.44f,
                wound.Lean(-14, 30).Right(160, 35, 175, 32),
                lunging.Lean(34, -34).Right(62, 4, -18, 6, 26).Left(-30, 45, 70, 35)
            ),
            Move.Thrust => (
                0.08f,
                0.4f,
                wound.Lean(16, 55),
                lunging.Lean(24, -48).Right(108, 0, 2, 0, 48).Left(-45, 25, 60, 30)
            ),
            Move.Sweep => (0.2f, 0.4f, wound, lunging.Lean(16, -50).Right(88, 0, 4, 0, 10).Left(10, 30, 80, 70)),
            Move.Smash => (1.7f, 0.66f, Overhead, Slammed),
            Move.GrandSmash => (2.8f, 1.35f, Overhead, Slammed),
            Move.Bash => (
                0.05f,
                0.44f,
                wound.Lean(38, 45),
                lunging.Lean(30, 20).Left(105, 10, 95, 0, 18).Right(-45, 40, 20, 35)
            ),
            _ => (0.8f, 0.46f, wound.Lean(-14).Arms(150, 30, 150, 42), lunging.Lean(40).Arms(60, 15, -15, 0, -18)),
        };
        // GrandSmash gathers for longer; its somersault must fit between take-off and its arrival
        // at 1.35.
        var takeOff = move == Move.GrandSmash ? 0.6f : 0.18f;
        // Sweep gets 0.2 rather than 0.08, as it turns a full circle around this moment: with
        // arrival at 0.4 the spin runs from 0.28 to 0.66 and the hit falls at 0.6.
        var hit = arrival + (move == Move.Sweep ? 0.2f : 0.08f);
        // A leap above 1 marks a heavy blow, here Smash and GrandSmash. The same test chooses the
        // easing, the sound, the shake and the battle cry, so raising another move's leap past 1
        // brings all of them.
        var held = hit + (leap > 1 ? 0.42f : 0.26f);
        var airborne = poised.Crouch(0.04f).Feet(0.26f, -0.3f, 0.05f, 0.16f, 0.14f);
        // Where the attacker recoils to when blocked, whatever the move.
        var thrownBack = guard
            .Crouch(0.1f)
            .Lean(-26, 20)
            .Look(-10)
            .Right(140, 30, 150, 50)
            .Left(30, 40, 90, 60)
            .Feet(0.25f, -0.15f, 0.08f, 0.1f);

        // A blocked blow matches an unblocked one up to the hit and differs only in the last two
        // keys, where the body is driven back to 0.84 and then 0.8 of the reach. The top of the
        // leap comes 60 percent of the way from take-off to arrival, which for Slash is 0.336.
        var dance = new Choreography(wound)
            .At(takeOff, wound.Crouch(0.25f).Lunge(-0.2f).Billow(20))
            .At(float.Lerp(takeOff, arrival, 0.6f), airborne.Lunge(Reach * 0.62f).Air(leap), leap > 1 ? Out : Linear)
            .At(arrival, airborne.Lunge(Reach * 0.95f).Air(leap * 0.4f), leap > 1 ? In : Linear)
            .At(hit, struck.Lunge(Reach), Out)
            .At(
                hit + 0.14f,
                blocked ? thrownBack.Lunge(Reach * 0.84f) : struck.Deepened(0.03f).Lunge(Reach * 1.02f),
                Out
            )
            .At(held, blocked ? thrownBack.Lean(-14).Lunge(Reach * 0.8f) : struck.Lunge(Reach));
        // The result is dropped because Whirl changes the choreography in place; the later calls
        // on clips work the same way.
        if (move == Move.Sweep)
            dance.Whirl(arrival - 0.12f, hit + 0.06f, pirouettes: -1);
        // Starts just after take-off and ends 0.1 before arrival, at 0.65 and 1.25, so the body is
        // upright again for the blow.
        if (move == Move.GrandSmash)
            dance.Whirl(takeOff + 0.05f, arrival - 0.1f, somersaults: 1);

        // The swing is heard before arrival and the hit fires 0.02 before the striking pose is
        // complete. For Slash that is 0.3 and 0.5, with the trail showing from 0.32 to 0.6.
        var clip = HopHome(dance, held, blocked ? $"{move} blocked" : $"{move}")
            .Sounds(arrival - 0.14f, leap > 1 ? Sfx.HeavySwing : Sfx.Swing)
            .Trails(move is Move.Sweep or Move.GrandSmash ? takeOff : arrival - 0.12f, hit + 0.08f)
            .Hits(hit - 0.02f)
            .Shake(
                hit - 0.02f,
                leap > 1 ? 0.45f : 0.18f,
                leap > 2 ? 1
                    : leap > 1 ? 0.6f
                    : 0.2f
            );
        if (leap > 1)
            clip.Says(takeOff, Performer.ECharacterSounds.BattleCry);
        return move == Move.GrandSmash ? clip.Dims(0, held) : clip;
    }

    /// <summary>Ends a melee clip: a hop back to the slot, and only there the turn to face forward.</summary>
    private Clip HopHome(Choreography dance, float from, string name)
    {
        // Times count from the end of the blow. Poses from 0.36 on have no lunge, which is what
        // brings the body back to its slot; the turn begins at 0.38, just before landing at 0.44,
        // and the weapon is put away after it. A new ending for a melee clip needs the same
        // return, or the body would be left beside its target.
        var hopping = guard.Lean(-6).Arms(35, 45, 70, 35).Feet(0.16f, 0.05f, 0.06f, 0.14f, 0.1f);
        return dance
            .At(from + 0.2f, hopping.Lunge(Reach * 0.42f).Air(0.5f), Linear)
            .At(from + 0.36f, hopping.Feet(-0.1f, 0.1f), Linear)
            .At(from + 0.44f, Landing, Out)
            .At(from + 0.68f, guard)
            .Once(name)
            .Event(from + 0.38f, "BlendOutRotation")
            .Event(from + 0.5f, "SheatheWeapon");
    }

    /// <summary>
    /// Gathers, releases, holds and returns to guard without leaving the slot, so no hop home is
    /// needed. The last arm of the switch below is GrandSpell.
    /// </summary>
    private Clip FromAfar(Move move)
    {
        var wound = WindUp(move);
        var stepped = guard.Crouch(0.17f).Feet(0.26f, -0.28f, 0.07f).Billow(30);
        var exalted = guard.Crouch(0).Lean(-16).Look(-22).Feet(0, -0.1f, 0.04f, 0, 0.12f).Billow(35);
        var conjured = stepped.Lean(20, 6).Arms(100, 10, 42, 8);
        var hurled = stepped.Lean(24, -34).Right(100, 5, 38, 5, 32).Left(-35, 40, 80, 40);

        // When the gathering ends, the pose that it gathers into, and the pose that lets go.
        var (gathered, gathering, release) = move switch
        {
            Move.Shoot => (
                0.34f,
                Aiming.Lean(-8, 60).Left(96, 0, 94, 0, 60).Right(-20, 125, 2, 50, -58),
                Aiming.Lean(-12, 56).Left(104, 0, 104, 0, 56).Right(20, 70, 60, 65, 10)
            ),
            Move.Throw => (
                0.26f,
                wound.Lean(-22, 58).Right(110, 80, 170, 55, 35).Feet(-0.12f, 0.28f, 0.06f, 0, 0.16f),
                hurled.Lean(34, -40).Right(85, 0, -10, 5, 34)
            ),
            Move.Cast => (0.34f, wound.Lean(-18, 48).Right(110, 60, 135, 45, 10).Air(0.06f), conjured),
            Move.Invoke => (
                0.3f,
                wound.Crouch(0.26f).Lean(26),
                exalted.Air(0.35f).Right(158, 5, 95, 28).Left(120, 10, 90, 55)
            ),
            Move.Bless => (0.32f, wound.Crouch(0.16f).Lean(16), exalted.Air(0.16f).Arms(70, 20, 90, 30, 55, 12)),
            Move.Drink => (0.55f, guard.Lean(-18).Look(-26).Right(105, 85, 205, 10, -28), Roaring.Lean(-6)),
            Move.Roar => (0.36f, Roaring.Lean(-26), stepped.Lean(30).Look(-14).Arms(-25, 45, 50, 58).Billow(55)),
            _ => (1.3f, exalted.Air(1.1f).Right(155, 10, 95, 32).Left(150, 10, 95, 36), conjured.Air(0.8f)),
        };
        // An arrow leaves almost as soon as the string is drawn, at 0.36; a Cast hits at 0.44.
        // Both come before the release pose is fully reached, 0.16 after the gathering.
        var hit = gathered + (move == Move.Shoot ? 0.02f : 0.1f);
        // Shots and throws recover quickly, while spells, drinks and roars hold their release
        // longer to let it be seen.
        var held = hit + (move is Move.Shoot or Move.Throw ? 0.3f : 0.55f);

        var dance = new Choreography(wound);
        // GrandSpell gathers only at 1.3, so it gets an extra crouch at 0.35 and two turns between
        // 0.4 and 1.2 to fill the time. They go in before the gathering key, keeping the keys in
        // order.
        if (move == Move.GrandSpell)
            dance.At(0.35f, wound.Crouch(0.28f).Lean(30)).Whirl(0.4f, 1.2f, pirouettes: 2);
        dance.At(gathered, gathering).At(gathered + 0.16f, release, Overshoot).At(held, release.Opened(5));
        // These two release from highest in the air, so they land before settling into guard.
        if (move is Move.Invoke or Move.GrandSpell)
            dance.At(held + 0.2f, Landing, In);

        var clip = dance.At(held + 0.45f, guard).Once($"{move}").Hits(hit).Event(held, "BlendOutRotation");

        // What was thrown or shot puts itself away when it lands.
        clip.Event(
            held + 0.25f,
            move is Move.Shoot or Move.Throw or Move.Cast ? "SheatheSecondaryWeapon" : "SheatheWeapon"
        );
        // Adds the effects of each move, timed from the gathering and the hit so that they follow
        // if those change. Bless and Drink get none here.
        return move switch
        {
            Move.Roar => clip.Says(gathered, Performer.ECharacterSounds.BattleCry).Shake(hit, 0.6f, 0.4f),
            Move.GrandSpell => clip.Says(gathered, Performer.ECharacterSounds.BattleCry)
                .Dims(0, held)
                .Trails(0.4f, hit)
                .Shake(hit, 0.6f, 0.9f),
            Move.Cast or Move.Invoke => clip.Trails(gathered - 0.1f, hit + 0.1f).Sounds(0.1f, Sfx.Cast),
            Move.Shoot => clip.Sounds(gathered, Sfx.Bow),
            Move.Throw => clip.Sounds(gathered, Sfx.Swing),
            _ => clip,
        };
    }

    /// <summary>The two poses that a looped action swings between; it strikes on reaching the second.</summary>
    private (Stance Back, Stance Forth) LoopPoses(Move move)
    {
        // Already carries the full reach, so a flurry is fought at the target; channel has no
        // lunge and keeps the caster at the slot.
        var close = guard.Crouch(0.18f).Feet(0.24f, -0.28f, 0.08f).Lunge(Reach);
        var channel = guard.Crouch(0.14f).Feet(-0.26f, 0.24f).Billow(40);
        // The melee test comes first, since those moves would otherwise fall through to the
        // channelled poses at the end.
        return move switch
        {
            _ when IsMelee(move) => (
                close.Lean(2, 40).Right(120, 55, 140, 45).Left(85, 15, 60, swing: 30),
                close.Lean(26, -36).Right(75, 5, -8, 5, 20).Left(60, 80, 120, 45)
            ),
            Move.Shoot => (Aiming.Right(-20, 125, 2, 50, -58), Aiming.Lean(-7, 54).Right(25, 70, 50, 55, 0)),
            Move.Throw => (WindUp(move), channel.Lean(26, -34).Right(88, 0, -5, 5, 32).Left(-25, 40, 80, 35)),
            _ => (channel.Lean(4).Arms(75, 35, 75), channel.Lean(16).Arms(100, 5, 55)),
        };
    }

    private MotionClip LoopInto(Move move)
    {
        // Ends on the pose that Looped starts from, so the two join without a blend. Melee moves
        // cover the distance on the way, at 0.65 of the reach and off the ground at 0.3, and
        // arrive at 0.42.
        var back = LoopPoses(move).Back;
        var dance = new Choreography(WindUp(move)).At(0.14f, WindUp(move).Crouch(0.22f));
        if (IsMelee(move))
            dance.At(0.3f, back.Lunge(Reach * 0.65f).Air(0.4f), Linear);
        return Striking(
            dance.At(0.42f, back, Out).Once($"{move} loop into").Says(0.14f, Performer.ECharacterSounds.BattleCry)
        );
    }

    /// <summary>A hero's flurry makes its targets react by itself; a monster's loop has them flinch in time with it.</summary>
    private MotionClip Looped(Move move, bool flinches)
    {
        var (back, forth) = LoopPoses(move);
        // One cycle takes 0.42, or a little over two strikes a second. The action fires at 0.17,
        // just before the forward pose at 0.2, and the rest of the cycle swings back to where it
        // began.
        var clip = new Choreography(back)
            .At(0.08f, back)
            .At(0.2f, forth, Out)
            .Loop($"{move} loop", 0.42f)
            .Event(0.17f, "PerformAction");
        // Shares its time with PerformAction above; move both together or the targets will flinch
        // out of step.
        if (flinches)
            clip.Event(0.17f, "Flinch");
        return IsMelee(move) ? clip.Trails(0.05f, 0.22f).Sounds(0.05f, Sfx.Swing) : clip;
    }

    private MotionClip LoopOutOf(Move move)
    {
        var forth = LoopPoses(move).Forth;
        // Starts from the forward pose wherever the loop was cut off, leaving the graph's short
        // fade to cover the gap. After holding it until 0.18, melee has to hop home from the
        // target, while the others just ease back to guard by 0.55.
        var dance = new Choreography(forth).At(0.18f, forth);
        var name = $"{move} loop out";
        return IsMelee(move) ? HopHome(dance, 0.18f, name) : dance.At(0.55f, guard).Once(name);
    }
}
