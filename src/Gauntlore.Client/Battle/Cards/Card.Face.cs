/*
 * Supplies the localised names and the icons shown on a card's face. Names come from keys built
 * out of enum tags, and icons are looked up in CardManager according to the card's effects, perk
 * and child components. Nothing here changes the card, and a null sprite means that there is no
 * icon to show.
 */
namespace Gauntlore.Client.Battle;

public sealed partial class Card
{
    public static string GetRarityString(ECardRarity rarity) => ("CARD_RARITY_" + rarity.ToTag()).Localise();

    public static string GetElementString(ECardElement element) => ("ELEMENT_" + element.ToTag()).Localise();

    /// <summary>
    /// A number outside the enum gets the general key for cards of any type.
    /// </summary>
    public static string GetCardTypeNameForMission(ECardType type) =>
        (Enum.IsDefined(type) ? $"MISSION_{type.ToTag()}_CARDS" : "MISSION_CARDS").Localise();

    /// <summary>Red, green and blue as six hexadecimal digits, without a prefix.</summary>
    public static string ColorToHex(Color color) => color.ToHex();

    public string GetColouredTitle() => LimitBreak ? $"* {Title.Localise()} *" : Title.Localise();

    /// <summary>The small icons on the card's face: whom it reaches, then what it inflicts.</summary>
    public List<Sprite> GetStatusIcons()
    {
        var icons = new List<Sprite>();
        // Drops missing icons and repeats, so two burn effects show one icon, at the place of the
        // first.
        void Add(Sprite? icon)
        {
            if (icon != null && !icons.Contains(icon))
                icons.Add(icon);
        }

        Add(GetReachIcon());
        foreach (var effect in GetEffectsToCast<CardEffectBase>())
        {
            if (effect.Has<FlurryCharge>())
                Add(CardManager.IconOf(ECardEffect.Flurry));
            // A perk effect's own icon is left out here, as GetPerkIcon provides the perk's. The
            // flurry icon above appears either way.
            if (!effect.Has<Perk>())
                Add(IconOf(effect));
        }
        return icons;
    }

    /// <summary>In battle the perk's icon shows only once the perk has come up.</summary>
    public Sprite? GetPerkIcon() =>
        PerkActivator != null && (IsPerkedUp || Owner == null) ? CardManager.IconOf(PerkActivator.perkType) : null;

    public Sprite? GetCardTypeIcon()
    {
        // Shield is tested before Heal, so a defense card with both shows Defend, and one with
        // neither shows nothing. Inactive children count.
        ECardTypeIcon? icon = CardType switch
        {
            ECardType.Attack => ECardTypeIcon.Attack,
            ECardType.Defense when GetInChildren<Shield>(includeInactive: true) != null => ECardTypeIcon.Defend,
            ECardType.Defense when GetInChildren<Heal>(includeInactive: true) != null => ECardTypeIcon.Heal,
            _ => null,
        };
        return icon is { } kind ? CardManager.Instance.GetCardTypeIcon(kind) : null;
    }

    private Sprite? GetReachIcon()
    {
        var primary = GetPrimaryEffect();
        if (primary == null)
            return null;

        var manager = CardManager.Instance;
        // Only the card's type decides between the friendly and enemy icon; the targeting's
        // faction isn't consulted.
        var friendly = CardType is ECardType.Defense or ECardType.Buff;
        return primary.TargetMode switch
        {
            Targeting.ETargetMode.Multi => friendly ? manager.MultiTargetFriendlyIcon : manager.MultiTargetEnemyIcon,
            Targeting.ETargetMode.Random => friendly ? manager.RandomTargetFriendlyIcon : manager.RandomTargetEnemyIcon,
            _ => null,
        };
    }
}
