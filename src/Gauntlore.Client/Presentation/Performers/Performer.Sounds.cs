namespace Gauntlore.Client.Presentation;

public sealed partial class Performer
{
    public enum ECharacterSounds
    {
        HitReact,
        Death,
        BattleCry,
        BattleEndHappy,
        BattleEndSad,
        BattleEndCelebrate,
        FootStep,
    }

    public sealed class CharacterSoundVariants
    {
        public List<SoundClip> Sounds = [];
    }

    public sealed class FootInfo
    {
        public string BoneName = "";

        public SceneObject? Bone { get; set; }
        public float FloorY { get; set; }
        public bool Planted { get; set; }

        /// <summary>True at the moment when a foot that was lifted a full step comes down again.</summary>
        public bool IsStep(float stepHeight)
        {
            if (Bone == null)
                return false;

            var (wasPlanted, height) = (Planted, Bone.Position.Y - FloorY);
            if (height > stepHeight)
                Planted = false;
            else if (height < 0.25f * stepHeight)
                Planted = true;
            return Planted && !wasPlanted;
        }
    }

    /// <summary>Indexed by <see cref="ECharacterSounds"/>, and possibly shorter.</summary>
    public CharacterSoundVariants[] CharacterSounds = [];
    public float StepHeight = 0.2f;
    public List<FootInfo> Feet = [];

    /// <summary>Nothing is played in a world that nobody watches, where nobody hears it either.</summary>
    public static SoundSource? PlaySound(SoundClip? sound, Vector3 pos, float pitchVariation) =>
        sound == null || !Device.Current.IsWatched
            ? null
            : Audio.PlayAt(sound, pos, 1 + LooksRng.Range(-pitchVariation, pitchVariation));

    public void DoPlaySound(SoundClip? sound) => PlaySound(sound, Object.Position, 0);

    /// <summary>For clips, which name the sound.</summary>
    public void PlayCharacterSound(string name)
    {
        if (Enum.IsDefined(typeof(ECharacterSounds), name))
            PlayCharacterSound(Enum.Parse<ECharacterSounds>(name));
    }

    public void PlayCharacterSound(ECharacterSounds soundType)
    {
        var head = AttachmentPoints[(int)AttachmentPoint.Head];
        PlaySound(PickSound(soundType), (head != null ? head : Object).Position, 0);
    }

    private SoundClip? PickSound(ECharacterSounds kind) =>
        CharacterSounds.ElementAtOrDefault((int)kind) is { Sounds: { Count: > 0 } sounds }
            ? sounds[LooksRng.Range(0, sounds.Count)]
            : null;

    /// <summary>Only heard: a world that nobody watches does not follow the feet.</summary>
    private void PlayFootsteps()
    {
        if (!Device.Current.IsWatched)
            return;
        foreach (var foot in Feet)
            if (foot.IsStep(StepHeight * Object.LocalScale.Y) && foot.Bone != null)
                PlaySound(PickSound(ECharacterSounds.FootStep), foot.Bone.Position, 0.4f);
    }

    private void BindFeet()
    {
        var floor = float.MaxValue;
        foreach (var foot in Feet)
        {
            // Only heard: the feet are not among the bones that are read.
            foot.Bone = FindAttachment(foot.BoneName, Object);
            if (foot.Bone != null)
                floor = MathF.Min(floor, foot.Bone.Position.Y);
        }

        foreach (var foot in Feet.Where(foot => foot.Bone != null))
            (foot.FloorY, foot.Planted) = (floor, true);
    }
}
