/*
 * Writes a card's texts, icons and value onto the widget, and starts or stops the effects that
 * mark a changed value. UpdateAppearance is the entry: it reads the card afresh, calls
 * SetCardGraphics for the frame and then the Show methods for the details. ShowWhoCouldEquip
 * stands apart and runs only from SetCard, so a later change in what the player can equip does not
 * reach the icon by itself. Colours go through Tint, which also tells DesaturationHelper the new
 * default.
 */
namespace Gauntlore.Client.Hud;

// What the card says: its name, speed, value, level and icons.
public sealed partial class CardButton
{
    /// <summary>Shown on plain melee cards, which too many heroes could equip to choose by the usual rule.</summary>
    private const string PlainMeleeHero = "HERO_MIGHT_AIR_PALADIN";

    private static readonly Color FasterColor = new(0.5f, 1, 0.5f, 1);
    private static readonly Color SlowerColor = new(1, 0.5f, 0.5f, 1);

    public Label Title;
    public Label ValueText;
    public Label SpeedText;
    public Label BuffText;
    public Image TypeIcon;
    public Image? BuffDirection;
    public Image? RequiresHeroIcon;
    public Color DefaultValueColor = Color.White;
    public Color BuffedValueColor = Color.White;
    public Color DebuffedValueColor = Color.White;
    public OpacityGroup BuffGroup;
    public OpacityGroup CardValueGroup;
    public ChildLayout StatusIcons;
    public SceneObject StatusIconPrefab;
    public SceneObject PerkIconPrefab;
    public Label levelText;
    public Image experienceBar;

    /// <summary>The upgrade screen previews a raised value on its own widget, and must not be overruled.</summary>
    private bool IsBeingUpgraded =>
        CardManagement.HasInstance
        && CardManagement.Instance.upgradeUI is var upgrade
        && upgrade != null
        && upgrade.Card != null
        && upgrade.Card.CardButton == this;

    /// <param name="force">Redraws even while the widget's own object is switched off.</param>
    public void UpdateAppearance(bool particles, bool force)
    {
        if (!Object.IsActive && !force)
            return;

        if (Card != null)
        {
            // Passing false only ends the Maxed effect. Buffed and Debuffed are still handled in
            // ShowValue.
            if (!particles)
                ShutdownParticleEffect("Maxed", immediate: true);
            // Levels count from 0, so a card at Level 0 reads 1.
            levelText.Text = $"{Card.Level + 1}";
            // With 30 of 120 points the bar fills to 0.25. A card that cannot level up shows a
            // full bar, and the lower bound of 1 prevents division by zero.
            experienceBar.FillAmount = Card.CanLevelUp
                ? (float)Card.Experience / Math.Max(1, Card.GetExperienceToNextLevel())
                : 1;
            Card.UpdateBuffs();
            SetCardGraphics(Card.CardElement, Card.CardRarity);
            if (!LockedPerkIcons)
                ShowStatusIcons(Card);
            Title.Text = Card.Title.Localise();
            ShowSpeed(Card);
            ShowValue(Card);
        }

        // Comes after the status and perk icons are made, so that new ones are present when the
        // helper looks for missing items.
        if (DesaturationHelper != null)
            DesaturationHelper.AddMissingDefaultStateItems();
    }

    public void ShowMaxValueForCurrentEvoLevel()
    {
        if (Card == null)
            return;

        // The last of ten levels has index 9, hence the subtraction. The base value is shown,
        // without buffs, until the next UpdateAppearance writes over it.
        Card.GetValue(CardManager.Instance.GetTotalLevels(Card.CardRarity) - 1, out var baseValue, out _, out _);
        ValueText.Text = $"{baseValue}";
    }

    private void ShowStatusIcons(Card card)
    {
        StatusIcons.Object.Fill(
            card.GetStatusIcons(),
            StatusIconPrefab,
            (icon, sprite) => icon.Require<Image>().Sprite = sprite
        );
        if (card.GetPerkIcon() is var perk && perk != null)
            PerkIconPrefab.Clone(StatusIcons.Object).Require<Image>().Sprite = perk;
    }

    private void ShowSpeed(Card card)
    {
        // Fewer notches count as faster: 3 printed and 2 played gives the green tint, 4 played the
        // red one. A card without an owner shows its printed number in white.
        var printed = card.GetChargeNotches();
        var played = card.Owner != null ? card.Owner.GetModifiedNotches(printed, card) : printed;
        SpeedText.Text = $"{played}";
        Tint(
            SpeedText,
            played < printed ? FasterColor
                : played > printed ? SlowerColor
                : Color.White
        );
    }

    private void ShowValue(Card card)
    {
        card.GetValue(card.Level, out var baseValue, out var value, out var isPercentage);
        var color = DefaultValueColor;
        // KeepEffectWhile starts or stops the effect and returns its condition, so a base of 10
        // and a value of 12 give both the effect and the colour. During an upgrade preview it is
        // not called at all, and a Buffed effect is left as it is.
        if (!IsBeingUpgraded && KeepEffectWhile("Buffed", value > baseValue))
            color = BuffedValueColor;
        if (KeepEffectWhile("Debuffed", value < baseValue))
            color = DebuffedValueColor;

        (BuffGroup.Alpha, CardValueGroup.Alpha) = card.IsBuff ? (1, 0) : (0, 1);
        // A buff card shows its text in place of the number. A flat 5 with direction Up ends in
        // +5, while a percentage gets no sign here. The colour chosen above is not used in this
        // branch.
        if (card.IsBuff)
        {
            var sign = card.BuffDirection == Card.EBuffDirection.Up ? '+' : '-';
            var subject = card.BuffText.Localise();
            BuffText.Text = isPercentage
                ? $"{subject} {LocalisationManager.FormatPercent(value)}"
                : $"{subject} {sign}{value}";
            Paint(BuffDirection, CardManager.Instance.BuffDirectionIcons.ElementAtOrDefault((int)card.BuffDirection));
            if (BuffDirection != null)
                BuffDirection.Enabled = BuffDirection.Sprite != null;
            ValueText.Text = "";
            return;
        }

        ValueText.Text = $"{value}";
        Tint(ValueText, color);
        TypeIcon.Sprite = card.GetCardTypeIcon();
        TypeIcon.Enabled = TypeIcon.Sprite != null;
    }

    private void ShowWhoCouldEquip(Card card)
    {
        // Hidden first, so that a widget given another card does not keep the previous hero when
        // one of the returns below is taken.
        Show(RequiresHeroIcon, false);
        if (RequiresHeroIcon == null || !Session.HasInstance || !ArchetypeManager.HasInstance)
            return;

        var player = Session.Instance.Player;
        var isInLair = DungeonFlow.HasInstance && DungeonFlow.Instance.Mode.HasBoss;
        if (player == null || player.CanEquip(card) || isInLair)
            return;

        var isPlainMelee =
            card.archetypeClass == Archetype.Class.Melee && card.CardElement == Card.ECardElement.Neutral;
        // The last matching archetype in the list wins, so the order of that list decides whose
        // icon appears. Plain melee cards are matched by name alone, without asking CanEquip.
        var hero = ArchetypeManager.Instance.archetypes.FindLast(hero =>
            isPlainMelee ? hero.archetypeName == PlainMeleeHero : hero.CanEquip(card)
        );
        if (hero == null)
            return;

        RequiresHeroIcon.Sprite = hero.archetypeIcon;
        Show(RequiresHeroIcon, true);
    }

    private void Tint(Label text, Color color)
    {
        text.Color = color;
        if (DesaturationHelper != null)
            DesaturationHelper.SetDefaultColor(text, color);
    }
}
