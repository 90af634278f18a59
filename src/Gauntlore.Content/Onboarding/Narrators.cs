using static Gauntlore.Client.Onboarding.OnboardingStep;

namespace Gauntlore.Content.Onboarding;

/// <summary>Who speaks in the tutorial: a portrait, a name and the colours of each one's words.</summary>
public static class Narrators
{
    /// <summary>A face, the thing its owner is known by, and their colours.</summary>
    private sealed record Narrator(ENarrator Who, string Face, string Token, Shade Shade, int Offset = 0);

    private static readonly Narrator[] All =
    [
        new(ENarrator.Oswin, "old-king", "crossed-swords", Palette.Gold),
        new(ENarrator.Wren, "cowled", "high-shot", Palette.Earth),
        new(ENarrator.Corvin, "wizard-face", "spell-book", Palette.Water),
        new(ENarrator.Rorevira, "warlock-hood", "thorny-vine", Palette.Spirit),
        new(ENarrator.WatchCaptain, "crested-helmet", "halberd", Palette.Silver),
        new(ENarrator.Hald, "dwarf-face", "war-axe", Palette.Bronze),
        new(ENarrator.Horde, "goblin-head", "spiked-bat", Palette.Crimson),
        new(ENarrator.ThornQueen, "woman-elf-face", "crown-of-thorns", Palette.Violet),
        new(ENarrator.Clerk, "monk-face", "scroll-quill", Palette.Paper),
        new(ENarrator.Innkeeper, "cook", "beer-stein", Palette.Amber),
        new(ENarrator.Artisan, "blacksmith", "anvil", Palette.Other),
    ];

    /// <summary>The tag of a narrator's name, as in "ONBOARDING_NARRATOR_WATCHCAPTAIN".</summary>
    public static string NameTag(ENarrator who) => $"ONBOARDING_NARRATOR_{who.ToString().ToUpperInvariant()}";

    public static Sprite Portrait(ENarrator who) =>
        Art.Bust(All[(int)who].Face, All[(int)who].Token, All[(int)who].Shade);

    public static Sprite Small(ENarrator who) =>
        Art.RoundBust(All[(int)who].Face, All[(int)who].Token, All[(int)who].Shade);

    /// <summary>Fills the manager's tables, one entry a narrator in the order of their numbers.</summary>
    public static void Fill(OnboardingManager manager)
    {
        manager.NarratorIcon = [.. All.Select(narrator => (Sprite?)Portrait(narrator.Who))];
        manager.NarratorIconSmall = [.. All.Select(narrator => (Sprite?)Small(narrator.Who))];
        manager.NarratorBanner = [.. All.Select(_ => (Sprite?)null)];
        manager.NarratorName = [.. All.Select(narrator => NameTag(narrator.Who))];
        manager.NarratorTextColor = [.. All.Select(narrator => narrator.Shade.Light)];
        manager.NarratorBubbleTint = [.. All.Select(_ => Color.White)];
        manager.NarratorBodyTextColor = [.. All.Select(_ => Palette.Sepia)];
        manager.CharacterHorizontalOffset = [.. All.Select(narrator => narrator.Offset)];
    }
}
