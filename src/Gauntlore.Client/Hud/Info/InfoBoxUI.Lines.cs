/*
 * Turns a card or a combatant into the title and lines of the box. Each Init records its subject,
 * sets the title, gathers two lists of lines and hands them to ShowPages, which fills the first
 * page and the status page through AddItem. Lines are only ever added, so a box is filled once,
 * straight after it is cloned.
 */
namespace Gauntlore.Client.Hud;

public sealed partial class InfoBoxUI
{
    public void AddItem(SceneObject group, Sprite? icon, string str)
    {
        var line = InfoBoxStatusItemPrefab.Clone(group);
        var (picture, label) = (line.GetInChildren<Image>(), line.GetInChildren<Label>());
        if (picture != null)
        {
            picture.Sprite = icon;
            // A null icon switches the picture off, and an empty text does the same to the label
            // below, so a heading can pass null for its icon.
            picture.Object.SetActive(icon != null);
        }
        if (label != null)
        {
            label.Text = str;
            label.Object.SetActive(str != "");
        }
    }

    private static (List<Card.InfoItem> Effects, List<Card.InfoItem> Statuses) LinesOf(Card card, bool inPlay)
    {
        List<Card.InfoItem> effects = [];
        List<Card.InfoItem> statuses = [];
        card.GetInfoItems(ref effects, ref statuses, inPlay, maxedOut: false);
        return (effects, statuses);
    }

    /// <summary>
    /// Gives no lines if there is no owner, it has no limit break ability, or that ability lacks
    /// its Ability.
    /// </summary>
    private static List<Card.InfoItem> LimitBreakLines(Combatant? owner)
    {
        var limitBreak = owner != null ? owner.GetInChildren<ArchetypeAbilityLimitBreak>() : null;
        if (limitBreak == null || limitBreak.Ability == null)
            return [];

        var level = limitBreak.Ability.Level;
        return
        [
            .. limitBreak
                .GetDescription(level, level)
                .Select(line => new Card.InfoItem(null, NameAndValue(line.Key, line.Value))),
        ];
    }

    /// <summary>Some entries name what the card does without a figure, such as a burn that takes a share of the hit.</summary>
    private static string NameAndValue(string name, string value) => value == "" ? name : $"{name} : {value}";

    private void Init(Combatant c)
    {
        InfoCombatant = c;
        // Shown without an end, so Close has to clear it.
        Game.Instance.ShowTargetingForCombatant(c, forever: true, previewCard: null);

        // A monster's own level comes before an archetype's. Levels count from zero, so 0 is shown
        // as 1; with neither, the title carries no level.
        int? level =
            c.Object.TryGet(out NPCLevel? monster) ? monster.Level
            : c.Archetype != null ? c.Archetype.Level
            : null;
        ShowTitle(c.Title, level == null ? null : $"{level + 1}", c.Elements.FirstOrDefault());

        var card = c.CardInPlay;
        AddItem(infoItems, null, card != null ? $"{card.Title.Localise()}:" : $"{"HUD_THINKING".Localise()}...");
        List<Card.InfoItem> statuses = [];
        c.GetStatusEffects(ref statuses);
        // Only the effects of the card in play are used. The second page lists the combatant's own
        // statuses, not those the card would cause.
        ShowPages(card != null ? LinesOf(card, inPlay: true).Effects : [], statuses);

        var icons = CardManager.Instance;
        if (c.Health != null)
            AddItem(
                healthItems,
                icons.GetCardTypeIcon(Card.ECardTypeIcon.Heal),
                "INFO_BOX_HP".LocaliseFormat(c.Health.CurrentHealth, c.Health.MaxHealth)
            );
        foreach (var shield in c.GetActiveEffectsOfType<Shield>(false))
            AddItem(
                healthItems,
                icons.GetCardTypeIcon(Card.ECardTypeIcon.Defend),
                $"{shield.CurrentHealth}/{shield.TotalHealth}"
            );
    }

    private void Init(Card c)
    {
        InfoCard = c;
        healthItems.SetActive(false);
        // A card at level 2 of a rarity with 10 levels reads 3/10, while a limit break shows just
        // 3.
        ShowTitle(
            c.Title,
            c.LimitBreak ? $"{c.Level + 1}" : $"{c.Level + 1}/{CardManager.Instance.GetTotalLevels(c.CardRarity)}",
            c.CardElement
        );

        var (effects, statuses) = c.LimitBreak ? (LimitBreakLines(c.Owner), []) : LinesOf(c, inPlay: false);
        ShowPages(effects, statuses);
    }

    private void ShowTitle(string nameTag, string? level, Card.ECardElement element)
    {
        title.Text =
            level == null ? nameTag.Localise() : $"{nameTag.Localise()} ({"INFO_BOX_LEVEL".LocaliseFormat(level)})";
        elementIcon.Object.SetActive(element != Card.ECardElement.Neutral);
        // Neutral leaves before the sprites are looked up: the banner keeps its own sprite,
        // greyed, and the icon stays hidden.
        if (element == Card.ECardElement.Neutral)
        {
            titleBanner.Grey = 1;
            return;
        }

        // The element's numeric value is the index, so ElementSprites must follow the order of the
        // enum.
        var sprites = CardManager.Instance.ElementSprites[(int)element];
        (titleBanner.Sprite, elementIcon.Sprite) = (sprites.Banner, sprites.ElementIcon);
    }

    private void ShowPages(List<Card.InfoItem> first, List<Card.InfoItem> statuses)
    {
        first.ForEach(line => AddItem(infoItems, line.Icon, line.Description));
        // NextScreen turns pages only while this is active, so a box without statuses stays on its
        // first page.
        moreInfo.SetActive(statuses.Count > 0);
        if (statuses.Count > 0)
            AddItem(statusEffectItems, null, "STATUS_EFFECTS".Localise());
        statuses.ForEach(line => AddItem(statusEffectItems, line.Icon, line.Description));
    }
}
