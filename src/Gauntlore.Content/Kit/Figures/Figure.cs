namespace Gauntlore.Content.Kit;

/// <summary>
/// A jointed figure, dressed a part at a time. It has no shape until it is given one, so a slime or a ghost simply leaves
/// out the limbs; parts of its own go on <see cref="Head"/>, <see cref="Torso"/>, <see cref="Hips"/> or any bone.
/// <code>
/// public static SceneObject Bandit => Template(root => new Figure(Physique.Slender, Dyes.TanSkin)
///     .Face().Hood(grey).Tunic(grey).Arms(grey).Legs(brown).Holding(Armoury.Dagger()).AsMonster(root));
/// </code>
/// </summary>
public sealed partial class Figure(Physique physique, Color skin)
{
    private const float HeadRadius = 0.42f;
    private const float NeckLength = 0.33f;
    private const float EyeLevel = -0.01f;

    private readonly Dictionary<string, Model> parts = [];

    private sealed record Joint(string Name, string? Parent, Vector3 Place, Vector3 Turn = default);

    /// <summary>About the centre of a standard head, of radius 0.42; the physique scales it.</summary>
    public Model Head { get; } = new();

    /// <summary>Placed as <see cref="Head"/> is. It closes when the figure blinks.</summary>
    public Model Eyes { get; } = new();

    /// <summary>From the waist up a standard torso, 0.6 high and 0.33 in radius; the physique scales it.</summary>
    public Model Torso { get; } = new();

    /// <summary>About the hips, 0.66 above the ground; the physique widens it.</summary>
    public Model Hips { get; } = new();

    private float Segment => 0.25f * physique.ArmLength;
    private Vector3 TorsoScale => new(physique.Width, physique.Torso, physique.Width * 0.88f);

    /// <summary>The shapes that one of the <see cref="Bones"/> carries, in its own space.</summary>
    public Model On(string bone) => parts.TryGetValue(bone, out var part) ? part : parts[bone] = new Model();

    public Figure With(Action<Figure> dress)
    {
        dress(this);
        return this;
    }

    /// <summary>Adds the bones below <paramref name="model"/>, and one renderer for the whole figure on it.</summary>
    public BodyRenderer Rig(SceneObject model)
    {
        var joints = Joints().ToList();
        var bones = new OrderedDictionary<string, SceneObject>();
        var merged = new Model();
        foreach (var joint in joints)
        {
            merged.Bone = bones.Count;
            bones[joint.Name] = new SceneObject(joint.Name, joint.Parent == null ? model : bones[joint.Parent])
            {
                LocalPosition = joint.Place,
                LocalRotation = Quaternion.Euler(joint.Turn),
            };
            Merge(joint.Name, merged);
        }

        bones[Bones.Root].LocalScale = new Vector3(physique.Size);
        return model.Add(
            new BodyRenderer
            {
                Mesh = merged.ToMesh(model.Root.Name),
                Bones = [.. bones.Values],
                Materials = [Fighters.Paint],
            }
        );
    }

    private void Merge(string bone, Model merged)
    {
        merged.Add(On(bone));
        _ = bone switch
        {
            Bones.Head => merged.Add(Head).Scale(physique.Head).At(0, NeckLength * physique.Head, 0),
            Bones.Eyes => merged.Add(Eyes).Scale(physique.Head).At(0, -EyeLevel * physique.Head, 0),
            Bones.Spine => merged.Add(Torso).Scale(TorsoScale.X, TorsoScale.Y, TorsoScale.Z),
            Bones.Hip => merged.Add(Hips).Scale(TorsoScale.X, 1, TorsoScale.Z),
            _ => null,
        };
    }

    private IEnumerable<Joint> Joints()
    {
        var torso = TorsoScale;
        yield return new(Bones.Root, null, default);
        yield return new(Bones.Hip, Bones.Root, new(0, Bones.HipHeight, 0));
        yield return new(Bones.Belt, Bones.Hip, new(-0.36f * torso.X, 0.1f, 0.08f), new(-125, 0, 0));
        yield return new(Bones.Tail, Bones.Hip, new(0, 0, -0.22f * torso.Z));
        yield return new(Bones.Spine, Bones.Hip, new(0, 0.08f, 0));
        yield return new(Bones.Chest, Bones.Spine, new(0, 0.32f * torso.Y, 0));
        yield return new(Bones.Back, Bones.Spine, new Vector3(0.24f, 0.68f, -0.46f) * torso, new(-148, 90, 0));
        yield return new(Bones.Cape, Bones.Spine, new Vector3(0, 0.56f, -0.2f) * torso);
        yield return new(Bones.Head, Bones.Spine, new(0, 0.6f * torso.Y - physique.Stoop * 0.5f, physique.Stoop));
        yield return new(Bones.Eyes, Bones.Head, new(0, (NeckLength + EyeLevel) * physique.Head, 0));
        foreach (var side in Bones.Sides)
        {
            var outward = (int)side;
            yield return new(Bones.Wing(side), Bones.Spine, new Vector3(0.14f * outward, 0.44f, -0.28f) * torso);
            yield return new(Bones.Arm(side), Bones.Spine, new Vector3(0.37f * outward, 0.47f, 0) * torso);
            yield return new(Bones.Forearm(side), Bones.Arm(side), new(0, -Segment, 0));
            yield return new(Bones.Hand(side), Bones.Forearm(side), new(0, -Segment - 0.04f, 0), new(90, 0, 0));
            yield return new(Bones.Thigh(side), Bones.Hip, new(0.15f * outward * torso.X, 0, 0));
            yield return new(Bones.Shin(side), Bones.Thigh(side), new(0, -Bones.LegSegment, 0));
            yield return new(Bones.Foot(side), Bones.Shin(side), new(0, -Bones.LegSegment, 0));
        }
    }

    private Figure OnBothSides(Action<Side, int> dress)
    {
        foreach (var side in Bones.Sides)
            dress(side, (int)side);
        return this;
    }
}
