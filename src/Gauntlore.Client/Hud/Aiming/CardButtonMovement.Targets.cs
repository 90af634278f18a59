/*
 * Finds, marks and clears the targets of a dragged card. The drag handlers set Card and Combatant,
 * then call BeginAiming, which picks the targeting effect and marks the whole side. On each
 * pointer move FindTargetAt looks for a panel, and SetTarget runs only when it differs from
 * Target, switching between group marker and individual line. ClearTargeting undoes both when the
 * drag ends.
 */
namespace Gauntlore.Client.Hud;

// What a dragged card points at: first the whole side that it could reach, then the combatant under the pointer.
public sealed partial class CardButtonMovement
{
    private const float WeaknessFadeSeconds = 0.2f;

    /// <summary>
    /// Chosen by BeginAiming and kept after the drag, until the next one replaces it. While it is
    /// null no panel is accepted, so the card can only go back to the hand.
    /// </summary>
    private Targeting? PrimaryTargetingEffect;
    private SceneObject? TargetGroupEffect;

    /// <summary>The middle of everybody the card could be played on, if there is anybody.</summary>
    private Vector3? GroupTargetPos;

    public CombatantUI? Target { get; private set; }

    /// <summary>The combatants that <see cref="Target"/> stands for.</summary>
    public List<Combatant> CurrentTargets { get; } = [];

    private static TimeLine? Timeline => Game.Instance.TimeLineUI;

    /// <summary>
    /// Goes through every combatant of the battle, not just the current targets, so it needs no
    /// record of who was lit.
    /// </summary>
    private static void ClearHighlights()
    {
        foreach (var combatant in Game.Instance.Combatants)
        {
            if (combatant.UI != null)
                combatant.UI.StrengthsAndWeaknessesFader.FadeOut(WeaknessFadeSeconds);
        }
        if (Timeline != null)
            Timeline.ClearHighlighting();
    }

    private void BeginAiming()
    {
        (Target, GroupTargetPos) = (null, null);
        PrimaryTargetingEffect = Card.GetPrimaryEffect();
        if (PrimaryTargetingEffect == null)
        {
            Log.Error("Card does not have any targeting effects! " + Card.Title);
            return;
        }

        // Only attacks and debuffs are held to who may be targeted among the enemies; other cards
        // skip that test.
        var isHostile = Card.CardType is Card.ECardType.Attack or Card.ECardType.DeBuff;
        var bodies = PrimaryTargetingEffect
            .GetPotentialCombatantTargets(Combatant)
            .Where(other => !isHostile || Game.Instance.CanEnemyBeTargeted(Combatant, other))
            .Select(other => other.Performer)
            .Present()
            .ToList();
        // With nobody to aim at, GroupTargetPos stays null, which keeps TargetGroup from placing a
        // marker and the average below from dividing by zero.
        if (bodies.Count == 0)
            return;

        // The mean of the positions: bodies at x 2 and x 4 put the marker at x 3.
        GroupTargetPos = bodies.Aggregate(Vector3.Zero, (sum, body) => sum + body.Object.Position) / bodies.Count;
        TargetGroup();
    }

    /// <summary>Of panels that overlap, the one furthest back wins.</summary>
    private CombatantUI? FindTargetAt(Vector2 screenPoint)
    {
        if (PrimaryTargetingEffect == null)
            return null;

        // Each valid hit overwrites the one before and the loop runs to its end, so the last hit
        // wins.
        CombatantUI? found = null;
        foreach (var hit in Pointer.Raycast(screenPoint))
        {
            if (
                hit.TryGet(out CombatantUI? panel)
                && panel.Combatant != null
                && PrimaryTargetingEffect.IsValidTarget(Combatant, panel.Combatant)
            )
                found = panel;
        }
        return found;
    }

    /// <summary>
    /// A card let go over a foe that it may not strike while another taunts says why over that foe: its panel never lit
    /// up, and a card that only went back to the hand would leave the player guessing.
    /// </summary>
    private void SayWhyRefused(Vector2 screenPoint)
    {
        // Only a card aimed at enemies can be refused because of a taunt, so the rest say nothing.
        if (
            PrimaryTargetingEffect == null
            || PrimaryTargetingEffect.TargetMode == Targeting.ETargetMode.Self
            || PrimaryTargetingEffect.TargetFaction != Targeting.ETargetFaction.Enemy
        )
            return;

        foreach (var hit in Pointer.Raycast(screenPoint))
        {
            if (
                hit.TryGet(out CombatantUI? panel)
                && panel.Combatant != null
                && Game.Instance.IsTauntedAway(Combatant, panel.Combatant)
            )
            {
                CombatantLog.CreateFloater(
                    Game.FloatyTextType.Weakness,
                    panel.Combatant,
                    "HUD_TAUNTED_AWAY".Localise()
                );
                // One floater is enough, even where several panels overlap.
                return;
            }
        }
    }

    private void SetTarget(CombatantUI? panel)
    {
        // Must run while CurrentTargets still holds the old targets, because their count decides
        // whether the game has a line to clear.
        ClearLine();
        Target = panel;
        if (panel == null || panel.Combatant == null || PrimaryTargetingEffect == null)
        {
            TargetGroup();
            return;
        }

        var aim = panel.Combatant;
        // A multi or random card lists everyone on the pointed side who has a performer, while
        // Target stays the one panel under the pointer.
        if (PrimaryTargetingEffect.TargetMode == Targeting.ETargetMode.Multi || PrimaryTargetingEffect.IsRandom())
            CurrentTargets.AddRange(
                Game.Instance.GetAllies(aim.Faction).Present().Where(ally => ally.Performer != null)
            );
        else
            CurrentTargets.Add(aim);

        TargetIndividuals();
        Combatant.TargetCombatant = aim;
        Game.Instance.ShowTargetingForCombatant(Combatant, forever: true, Card);
    }

    private void TargetGroup()
    {
        ClearHighlights();
        if (GroupTargetPos is not { } middle)
            return;

        // The marker is picked by the card type's number; a type beyond the end of the list gets
        // none.
        var template = Game.Instance.TargetGroupPrefabs.ElementAtOrDefault((int)Card.CardType);
        // A marker that still stands is reused, as when the pointer leaves a panel and individual
        // targeting had left the marker up.
        if (TargetGroupEffect == null && template != null)
            TargetGroupEffect = template.Clone(middle, Quaternion.Identity);
    }

    private void TargetIndividuals()
    {
        ClearHighlights();
        if (Game.Instance.ClearGroupTargetWhenIndividualTargeted)
            ShutdownGroupMarker();
    }

    /// <summary>
    /// Called once the card is played. If the effect has cached exactly one target and it is a
    /// combatant, that one replaces the target the card was dropped on; otherwise the dropped-on
    /// target stays.
    /// </summary>
    private void RevealRandomTarget(Targeting targeting)
    {
        Game.Instance.ShowTargetingForCombatant(Combatant, forever: false, previewCard: null);
        if (targeting.GetCachedTargets() is [var only] && only.TryGet(out Combatant? drawn))
            Combatant.TargetCombatant = drawn;
    }

    private void ClearTargeting()
    {
        ClearLine();
        Target = null;
        ClearHighlights();
        ShutdownGroupMarker();
    }

    private void ClearLine()
    {
        // No current targets means SetTarget has shown no line, so the game is left alone.
        if (CurrentTargets.Count > 0)
            Game.Instance.ClearTargetingForCombatant(Combatant);
        CurrentTargets.Clear();
    }

    private void ShutdownGroupMarker()
    {
        if (TargetGroupEffect == null)
            return;

        // A marker with its own particle lifetime is told to shut down rather than being destroyed
        // here. Dropping the reference at once lets the next TargetGroup clone a new one.
        if (TargetGroupEffect.TryGet(out ParticleSystemAutoDestroy? lifetime))
            lifetime.ShutDown();
        else
            TargetGroupEffect.Destroy();
        TargetGroupEffect = null;
    }
}
