/*
 * Turns a figure into a performing body in the scene. Holding and Voiced only record choices on
 * the figure; AsHero, AsMonster and AsTotem choose an animator graph and hand over to AsBody,
 * which reads those choices while it builds. Call Holding and Voiced first, since a later call
 * does not reach a body already built.
 */
namespace Gauntlore.Content.Kit;

public sealed partial class Figure
{
    /// <summary>
    /// Keyed by side, so a second Holding replaces that hand's weapon, while a null argument leaves
    /// the earlier one in place.
    /// </summary>
    private readonly Dictionary<Side, Model> carried = [];
    /// <summary>
    /// Stays null until Voiced is called, and SoundsOf then uses a grunt for both sounds.
    /// </summary>
    private (SoundClip Cry, SoundClip Pain)? voice;

    /// <summary>What it carries between cards, and fights with when a card names no weapon.</summary>
    /// <remarks>The left hand keeps things upright and clear of the face, so it suits a staff or a banner.</remarks>
    public Figure Holding(Model? right, Model? left = null)
    {
        if (right != null)
            carried[Side.Right] = right;
        if (left != null)
            carried[Side.Left] = left;
        return this;
    }

    public Figure Voiced(SoundClip cry, SoundClip pain)
    {
        voice = (cry, pain);
        return this;
    }

    /// <summary>Makes <paramref name="root"/> a hero's whole body, for a combatant's <c>performerParent</c>.</summary>
    public void AsHero(SceneObject root) => AsBody(root, Fighters.Hero).IsHero = true;

    public void AsMonster(SceneObject root) => Entrances.AddTo(AsBody(root, Fighters.Monster));

    public void AsTotem(SceneObject root) => AsBody(root, Fighters.Totem);

    /// <summary>Puts a model under <paramref name="root"/>, with its performer, animator, bones, weapons and shadow.</summary>
    public Performer AsBody(SceneObject root, AnimatorGraph graph)
    {
        var model = new SceneObject("Model", root);
        // Rigging has to precede the Bone lookups below, which throw KeyNotFoundException for a
        // bone that is not under the model yet.
        var body = Rig(model);
        model.Add(new Animator { Graph = graph });
        foreach (var (side, weapon) in carried)
            weapon.ShowUnder(Bone(Bones.Hand(side)), $"Carried {side}", Fighters.Paint).Object.Add<RestingWeapon>();

        var performer = model.Add(
            new Performer
            {
                RunSpeed = 5,
                SoulSuckPrefab = SoulSucks.Sucker,
                textPosition = new(0, body.Bounds.Max.Y + 0.15f, 0),
                AdjustTextHeightBasedOn = AttachmentPoint.Head,
                StepHeight = 0.12f * physique.Size,
                Feet = [.. Bones.Sides.Select(side => new Performer.FootInfo { BoneName = Bones.Foot(side) })],
                CharacterSounds = [.. Enum.GetValues<Performer.ECharacterSounds>().Select(SoundsOf)],
            }
        );
        // The shadow grows with both width and size: at Width 1 and Size 1 it is 0.26 + 0.38 =
        // 0.64.
        model.Add(
            new Footwork
            {
                Hip = Bone(Bones.Hip),
                Shadow = Decals.BlobShadow(model, (0.26f + 0.38f * physique.Width) * physique.Size).Object,
                ArmsLength = 0.75f + 2 * Segment,
                Girth = 0.36f * physique.Width,
            }
        );
        return performer;

        SceneObject Bone(string name) =>
            model.FindDeep(name) is var bone && bone != null ? bone : throw new KeyNotFoundException(name);
    }

    private Performer.CharacterSoundVariants SoundsOf(Performer.ECharacterSounds kind)
    {
        // Footsteps ignore the voice; being hurt, dying and losing use the pain sound, and the
        // remaining kinds fall to the cry.
        var (cry, pain) = voice ?? (Sfx.Grunt, Sfx.Grunt);
        return new()
        {
            Sounds = kind switch
            {
                Performer.ECharacterSounds.FootStep => [Sfx.Step],
                Performer.ECharacterSounds.HitReact
                or Performer.ECharacterSounds.Death
                or Performer.ECharacterSounds.BattleEndSad => [pain],
                _ => [cry],
            },
        };
    }
}
