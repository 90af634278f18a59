using static Gauntlore.Client.Onboarding.OnboardingStep;

namespace Gauntlore.Content.Onboarding;

/// <summary>Who speaks in the tutorial: a portrait, a name and the colours of each one's words.</summary>
public static class Narrators
{
    private sealed record Narrator(ENarrator Who, string Icon, Shade Shade, int Offset = 0);

    private static readonly Narrator[] All =
    [
        new(ENarrator.Oswin, "old-king", Palette.Gold),
        new(ENarrator.Wren, "cowled", Palette.Earth),
        new(ENarrator.Corvin, "wizard-face", Palette.Water),
        new(ENarrator.Rorevira, "warlock-hood", Palette.Spirit),
        new(ENarrator.WatchCaptain, "crested-helmet", Palette.Silver),
        new(ENarrator.Hald, "dwarf-face", Palette.Bronze),
        new(ENarrator.Horde, "orc-head", Palette.Crimson),
        new(ENarrator.ThornQueen, "crown-of-thorns", Palette.Violet),
        new(ENarrator.Clerk, "scroll-quill", Palette.Paper),
        new(ENarrator.Innkeeper, "beer-stein", Palette.Amber),
        new(ENarrator.Artisan, "anvil", Palette.Other),
    ];

    /// <summary>The tag of a narrator's name, as in "ONBOARDING_NARRATOR_WATCHCAPTAIN".</summary>
    public static string NameTag(ENarrator who) => $"ONBOARDING_NARRATOR_{who.ToString().ToUpperInvariant()}";

    public static Sprite Portrait(ENarrator who) => Art.Portrait(All[(int)who].Icon, All[(int)who].Shade);

    public static Sprite Small(ENarrator who) => Art.RoundPortrait(All[(int)who].Icon, All[(int)who].Shade);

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
