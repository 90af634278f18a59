/*
 * Checks that the lint rules for bodies and animators accept a sound goblin and then name each
 * defect planted in a copy of it. The expected list is compared in order, with the body rule's
 * findings before the animator rule's.
 */
using Gauntlore.Content.Lint;

namespace Gauntlore.Client.Tests.Presentation;

public sealed class BodyLintTests : BodyTest
{
    [Fact]
    public void ABrokenBodyIsNamedForEachThingItLacks()
    {
        var body = Troupe.Goblin.CloneAsTemplate().GetInChildren<Performer>()!;
        var animator = body.Require<Animator>();
        Assert.Empty(BodyRule.Problems(body).Concat(AnimatorRule.Problems(animator)));

        // The layers are copied before they are edited, so the removals below do not reach the
        // graph that other goblins use.
        animator.Graph = new AnimatorGraph { Layers = FieldModel.Copy(animator.Graph!.Layers) };
        var combat = animator.Graph.Layers[0];
        // Three complaints come from here: Attack loses every way out, and two required edges
        // disappear.
        combat.Edges.RemoveAll(edge =>
            edge.From == "Attack"
            || edge is { From: "Idle", To: "AttackBlocked" } or { From: "ChargeShield", To: "DrawShield" }
        );
        // The replacement clip hits too near its end and sends an event that nobody receives,
        // which makes two more.
        combat.States.Single(state => state.Name == "Attack").Clips[0].Clip = Clip.Once("Late")
            .Hits(0.9f)
            .Send(0, "Sneeze");
        // One rename gives two complaints, as the bone is missing and the clips that move it no
        // longer find it.
        body.FindAttachment(Bones.Head)!.Name = "Noggin";

        string[] expected =
        [
            "the bone SKL_Head_MD is missing",
            "Combat.ChargeShield needs an edge to DrawShield on DrawShield",
            "Combat.Idle needs an edge to AttackBlocked on BlockedAttack",
            "Combat.Attack never returns to Idle",
            "\"Late\" in Combat.Attack must send PerformAction and then HitReact well before it ends",
            "a clip moves \"SKL_Head_MD\", which is not below the animator",
            "nothing beside the animator receives Sneeze",
        ];
        Assert.Equal(expected, BodyRule.Problems(body).Concat(AnimatorRule.Problems(animator)));
    }
}
