/*
 * Reshapes a skeleton every frame, in LateUpdate, so that its values land on top of the animated
 * pose. FindBones comes first, because MakeLookup and Apply skip items without a bone. Bind
 * records a bone's scale and position, and Apply multiplies that record rather than the current
 * values, so the change does not grow from frame to frame.
 */
namespace Gauntlore.Client.Presentation;

/// <summary>Resizes and moves named bones after the animation, from the pose they had when first found.</summary>
public sealed class SkeletonModifier : Component
{
    public enum EScaleMode
    {
        None,
        Relative,
    }

    public enum ETranslateMode
    {
        None,
        Relative,
    }

    public sealed class SkeletonModifierItem
    {
        public string BoneName = "";
        public EScaleMode ScaleMode;
        public float Scale = 1;
        public ETranslateMode TranslateMode;

        /// <summary>Factors on the bone's position, not offsets.</summary>
        public Vector3 Translation = Vector3.One;

        private Vector3 DefaultScale;
        private Vector3 DefaultTranslation;

        public SceneObject? Bone { get; private set; }

        public bool HasScale() => ScaleMode != EScaleMode.None;

        public bool HasTranslation() => TranslateMode != ETranslateMode.None;

        public override string ToString() =>
            $"{BoneName} "
            + (HasScale() ? $": Scale ({Scale}) " : "")
            + (HasTranslation() ? $": Translation ({Translation.X}, {Translation.Y}, {Translation.Z}) " : "");

        internal void Bind(SceneObject? bone)
        {
            // A null bone unbinds the item, and FindBones then searches again on the next frame.
            Bone = bone;
            if (bone != null)
                (DefaultScale, DefaultTranslation) = (bone.LocalScale, bone.LocalPosition);
        }

        internal void Apply()
        {
            // A recorded scale of 1 with Scale 1.5 gives 1.5 on every frame, not 2.25 on the
            // second.
            if (Bone != null && HasScale())
                Bone.LocalScale = DefaultScale * Scale;
            // A position of (0, 2, 0) with factors (1, 1.5, 1) becomes (0, 3, 0); an axis at 0
            // cannot be moved.
            if (Bone != null && HasTranslation())
                Bone.LocalPosition = DefaultTranslation * Translation;
        }
    }

    /// <summary>Where two set the same thing on one bone, the later wins.</summary>
    public List<SkeletonModifierItem> Modifiers = [];

    /// <summary>The first item bound to each bone, by the bone's name.</summary>
    public Dictionary<string, SkeletonModifierItem> ModifierLookup { get; } = [];

    protected override void LateUpdate()
    {
        FindBones();
        MakeLookup();
        foreach (var item in Modifiers)
            item.Apply();
    }

    /// <summary>
    /// Matches the item's BoneName with its exact case, and finds items that have no bone yet.
    /// </summary>
    public SkeletonModifierItem? GetModifier(string boneName) => Modifiers.Find(item => item.BoneName == boneName);

    public static SceneObject? FindBone(string boneName, SceneObject current) =>
        current.Tree().Find(node => IsNamed(node, boneName));

    public void FindBones()
    {
        // Binds again only if the bone is gone or BoneName now names another. Binding each frame
        // would record the already resized pose as the default.
        foreach (var item in Modifiers)
            if (!string.IsNullOrEmpty(item.BoneName) && (item.Bone == null || !IsNamed(item.Bone, item.BoneName)))
                item.Bind(FindBone(item.BoneName, Object));
    }

    public void MakeLookup()
    {
        // The key is the bone's own name, whose case may differ from BoneName. An entry stays once
        // added, even if its item is later bound elsewhere.
        foreach (var item in Modifiers)
            if (item.Bone != null)
                ModifierLookup.TryAdd(item.Bone.Name, item);
    }

    private static bool IsNamed(SceneObject bone, string name) =>
        bone.Name.Equals(name, StringComparison.OrdinalIgnoreCase);
}
