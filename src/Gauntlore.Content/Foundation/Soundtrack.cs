/*
 * Gives the sound manager its clips, one entry for each ESound value, and the music manager its
 * tunes, keyed by occasion. ClipOf chooses the clips and Tracks holds the tunes with their
 * fade-out speeds.
 */
using static Gauntlore.Client.Foundation.MusicManager;
using static Gauntlore.Client.Foundation.SoundManager;

namespace Gauntlore.Content.Foundation;

/// <summary>Which sound and which tune the game plays for each of its occasions.</summary>
public static class Soundtrack
{
    /// <summary>
    /// GetValues returns the values in ascending order, and occasions without a clip keep their
    /// place as null. Filtering out the nulls would shift the entries behind them.
    /// </summary>
    public static SoundManager Effects =>
        Manager<SoundManager>(manager => manager.Sounds = [.. Enum.GetValues<ESound>().Select(ClipOf)]);

    public static MusicManager Music => Manager<MusicManager>(manager => manager.Music = Tracks);

    /// <summary>
    /// A value that isn't listed gives null and no error, so a new ESound compiles but has no clip
    /// until it gets a line here.
    /// </summary>
    private static SoundClip? ClipOf(ESound sound) =>
        sound switch
        {
            ESound.BUTTON_GENERIC => Sfx.Click,
            ESound.BUTTON_CONFIRM => Sfx.Confirm,
            ESound.BUTTON_CONVERT_GEMS => Sfx.Gems,
            ESound.CARDS_APPEAR => Sfx.CardsDealt,
            ESound.TRAIT_READY => Sfx.PowerReady,
            ESound.TRAIT_ACTIVATED => Sfx.PowerUnleashed,
            ESound.CARD_GRAB => Sfx.CardGrab,
            ESound.CARD_DROP => Sfx.CardDrop,
            ESound.PERK_ACTIVATED => Sfx.Perk,
            ESound.ATTACK_MISSED => Sfx.Miss,
            ESound.PACK_OPENED => Sfx.PackOpened,
            ESound.SPEECH_BUBBLE => Sfx.Speech,
            ESound.CARD_FLIP => Sfx.CardFlip,
            _ => null,
        };

    /// <summary>
    /// A key entered twice would not fail: the later entry replaces the earlier one.
    /// </summary>
    private static Dictionary<MusicType, MusicList> Tracks =>
        new()
        {
            [MusicType.Battle] = new() { clips = [Tunes.Battle], fadeOutSpeed = 2.5f },
            [CardManagement.CraftingMusic] = new() { clips = [Tunes.Crafting], fadeOutSpeed = 1.5f },
            [MusicType.Map] = new() { clips = [Tunes.Map], fadeOutSpeed = 1.5f },
            [MusicType.TransitionToBattle] = new() { clips = [Tunes.TransitionToBattle], fadeOutSpeed = 1.5f },
            [MusicType.WinSting] = new() { clips = [Tunes.WinSting], fadeOutSpeed = 1 },
            [MusicType.LoseSting] = new() { clips = [Tunes.LoseSting], fadeOutSpeed = 1 },
        };
}
