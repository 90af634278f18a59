namespace Gauntlore.Client.Presentation;

/// <summary>For a sound that has a second version for perked cards.</summary>
internal static class PerkSounds
{
    /// <param name="both">Whether the perked version is followed by the plain one, or takes its place.</param>
    public static void Play(SoundClip? plain, SoundClip? perk, bool perked, bool both, Vector3 position)
    {
        if (perked)
            Performer.PlaySound(perk, position, 0);
        if (!perked || both || perk == null)
            Performer.PlaySound(plain, position, 0);
    }
}
