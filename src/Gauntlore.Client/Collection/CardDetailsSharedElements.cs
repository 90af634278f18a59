/*
 * Fills labels, images and effect lines from one Card, skipping the widgets that are null. Refresh
 * is the entry point: it makes the card widget if there is none, then runs one private step for
 * each group of widgets. The level and experience shown come from cachedLevel and
 * cachedExperience, not straight from the card, so a tween can walk them through
 * OnUpdateExperience and settle them in OnCompleteExperience. Card and mode must be set before
 * Refresh, since its steps read both.
 */
namespace Gauntlore.Client.Collection;

/// <summary>
/// The widgets that show one card large: the card, its rarity, level and experience, evolution, value at the last
/// level and the lines of its effects. Screens embed one and point its fields at their own parts. After a change of
/// experience the bar counts from what it showed to where the card stands, across levels.
/// </summary>
public sealed class CardDetailsSharedElements
{
    /// <summary>
    /// EvolutionResult shows old and new figures side by side, Upgrade changes only the value's
    /// label, and MaxedOut asks the card widget and the effect lines for their maximum. The other
    /// two take the plain branch throughout.
    /// </summary>
    public enum Mode
    {
        CardManagement,
        CardPackOpening,
        EvolutionResult,
        Upgrade,
        MaxedOut,
    }

    private const string CountName = "experience";

    public CardButton? cardButton;
    public SceneObject? CardPrefabPosition;
    public Label? rarityText;
    public Image? rarityImage;
    public Label? levelText;
    public Image? levelImage;
    public Label? experienceText;
    public Image? experienceImage;
    public ParticleEmitter? experienceParticles;
    public Label? evolutionLevel;
    public Label? perkChanceText;
    public SceneObject? infoContainer;

    /// <summary>Under the lines of its effects, the card's own description; hidden for a card that has none.</summary>
    public Label? descriptionText;
    public Label? maxValueLabel;
    public Label? maxValueText;
    public Mode mode;

    /// <summary>
    /// Counts from 0, so the text adds 1. During a count it can differ from Card.Level.
    /// </summary>
    [Runtime]
    public int cachedLevel;

    /// <summary>
    /// Experience within cachedLevel, not since level 0: each level's cost is taken off as the
    /// count passes it.
    /// </summary>
    [Runtime]
    public int cachedExperience;

    /// <summary>
    /// How far the running count has come, in whole points from 0, so that the next step adds only
    /// the difference. Negative when the count runs down.
    /// </summary>
    [Runtime]
    public int totalCountingExperience;

    public Card? Card { get; set; }

    /// <summary>
    /// A count, so the last level's index is one less. Without a card it is 1, which makes level 0
    /// the last.
    /// </summary>
    private int TotalLevels => Card == null ? 1 : CardManager.Instance.GetTotalLevels(Card.CardRarity);

    public void Refresh(bool tween)
    {
        if (Card == null)
            return;

        // Must precede RefreshExperience, which runs its tween on this widget's object and sets
        // the values at once when there is none.
        if (cardButton == null && Globals.Instance.cardPrefab != null)
            cardButton = Globals.Instance.cardPrefab.Clone(CardPrefabPosition).Require<CardButton>();
        // Stopped first, because RefreshExperience starts them again when it begins a count.
        if (experienceParticles != null)
            experienceParticles.Stop();
        RefreshExperience(tween);
        RefreshCardWidget(Card);
        RefreshRarity(Card);
        RefreshEvolution(Card);
        RefreshInfoLines(Card);
        RefreshDescription(Card);
        RefreshMaxValue(Card);
    }

    public void UpdateExperienceWidgets()
    {
        var total = TotalLevels;
        if (levelText != null)
            levelText.Text = mode == Mode.EvolutionResult ? $"{total} <sprite=6> 1" : $"{cachedLevel + 1} / {total}";
        // With 5 levels, cachedLevel 2 fills 2 / 4 = 0.5. A single level would divide by zero, so
        // it shows empty.
        if (levelImage != null)
            levelImage.FillAmount = mode == Mode.EvolutionResult || total <= 1 ? 0 : cachedLevel / (float)(total - 1);

        // A missing card counts as maxed, so a cost is only asked of a card that exists and has a
        // level left to reach.
        var maxed = Card == null || cachedLevel >= total - 1;
        var needed = maxed ? 0 : Card!.GetExperienceToNextLevel(cachedLevel);
        if (experienceText != null)
            experienceText.Text = maxed ? "CM_MAXED".Localise() : $"{cachedExperience} / {needed}";
        // The cast keeps the fraction: 30 of 120 gives 0.25, where integer division would give 0.
        // A cost of zero or less fills the bar instead of dividing.
        if (experienceImage != null)
            experienceImage.FillAmount = maxed || needed <= 0 ? 1 : cachedExperience / (float)needed;
    }

    /// <summary>One step of the count; at most one level changes a step, and the end puts the card's own state back.</summary>
    public void OnUpdateExperience(float value)
    {
        if (Card == null)
            return;

        // The value is the running total, not the step. With 90 of 100 cached, a total going from
        // 0 to 15 makes 105, which becomes 5 at the next level.
        var whole = (int)value;
        cachedExperience += whole - totalCountingExperience;
        totalCountingExperience = whole;
        var total = TotalLevels;
        // A surplus worth more than one level waits for the next step. The last level has no cost
        // to take off, so its experience just grows while the widgets show it as maxed.
        if (cachedLevel < total - 1 && cachedExperience >= Card.GetExperienceToNextLevel(cachedLevel))
        {
            cachedExperience -= Card.GetExperienceToNextLevel(cachedLevel);
            cachedLevel++;
        }
        else if (cachedExperience < 0 && cachedLevel > 0)
        {
            // Counting down borrows the cost of the level below: -5 at level 1, with level 0
            // costing 100, becomes 95 at level 0.
            cachedExperience += Card.GetExperienceToNextLevel(cachedLevel - 1);
            cachedLevel--;
        }
        UpdateExperienceWidgets();
    }

    /// <summary>
    /// Copying from the card also clears what the steps left over, such as a final step that
    /// crossed several levels.
    /// </summary>
    public void OnCompleteExperience()
    {
        if (Card != null)
            (cachedExperience, cachedLevel) = (Card.Experience, Card.Level);
        totalCountingExperience = 0;
        UpdateExperienceWidgets();
        if (experienceParticles != null)
            experienceParticles.Stop();
    }

    /// <summary>
    /// The tween path leaves the cached pair alone, as it is where the count starts. It must
    /// already hold this card's earlier state, as a Refresh without tween leaves it.
    /// </summary>
    private void RefreshExperience(bool tween)
    {
        var card = Card!;
        var counter = cardButton != null ? cardButton.Object : null;
        if (tween && counter != null)
        {
            Tween.Stop(counter, CountName);
            if (experienceParticles != null)
                experienceParticles.Play();
            // The new tween starts at 0; a total left by an interrupted count would be subtracted
            // in its first step.
            totalCountingExperience = 0;
            var delta = card.GetExperienceDelta(cachedLevel, cachedExperience);
            Tween
                .Value(counter, 0, delta, Globals.Instance.uiTweenTime, OnUpdateExperience)
                .Named(CountName)
                .Then(OnCompleteExperience);
            return;
        }

        // A count still running would overwrite the values set next.
        if (counter != null)
            Tween.Stop(counter);
        (cachedExperience, cachedLevel) = (card.Experience, card.Level);
        UpdateExperienceWidgets();
    }

    private void RefreshCardWidget(Card card)
    {
        // A hidden or disabled widget is left as it is, so it needs another Refresh once it shows.
        if (cardButton == null || !cardButton.Object.IsActiveInTree || !cardButton.Enabled)
            return;

        if (cardButton.Card == card)
            cardButton.UpdateAppearance(particles: true, force: false);
        else
            cardButton.SetCard(card);
        // Comes last, since the branch above sets the widget up from the card's current state.
        if (mode == Mode.MaxedOut)
            cardButton.ShowMaxValueForCurrentEvoLevel();
    }

    private void RefreshRarity(Card card)
    {
        var rarity = (int)card.CardRarity;
        var tables = CardManager.Instance;
        if (rarityText != null)
        {
            // The key is built from the enum member's name, so renaming a member changes the key
            // looked up.
            rarityText.Text = $"CARD_RARITY_{card.CardRarity.ToString().ToUpperInvariant()}".Localise();
            if (rarity < tables.RarityTextColors.Length)
                rarityText.Color = tables.RarityTextColors[rarity];
        }
        // The rarity indexes both the row and the icon within it, so both lengths are checked;
        // beyond either, the sprite stays as it was.
        if (
            rarityImage != null
            && rarity < tables.rarityIcons.Count
            && rarity < tables.rarityIcons[rarity].filledIcons.Count
        )
            rarityImage.Sprite = tables.rarityIcons[rarity].filledIcons[rarity];
    }

    private void RefreshEvolution(Card card)
    {
        // In EvolutionResult mode the card has already evolved, so the old level is one less:
        // level 3 shows 2 and then 3.
        var evolution = card.EvolutionLevel;
        if (evolutionLevel != null)
            evolutionLevel.Text =
                mode == Mode.EvolutionResult
                    ? $"{evolution - 1} <sprite=6> {evolution}"
                    : $"{evolution} / {card.evolutionLevels.Count}";
        if (perkChanceText == null)
            return;

        var activator = card.PerkActivator;
        // The old chance is read from EvolutionUI, so it must be stored there before Refresh; the
        // card supplies only the new one.
        var shows = mode == Mode.EvolutionResult && activator != null;
        perkChanceText.Object.SetActive(shows);
        if (shows)
            perkChanceText.Text =
                $"{LocalisationManager.FormatPercent(EvolutionUI.PreviousPerkTriggerChance)} <sprite=6> {LocalisationManager.FormatPercent(activator!.GetProbability(card.Level))}";
    }

    private void RefreshDescription(Card card)
    {
        if (descriptionText == null)
            return;
        descriptionText.Object.SetActive(card.description != "");
        descriptionText.Text = card.description != "" ? card.description.Localise() : "";
    }

    private void RefreshInfoLines(Card card)
    {
        var template = Globals.Instance.cardInfoElementPrefab;
        if (infoContainer == null || template == null)
            return;

        List<Card.InfoItem> effects = [];
        List<Card.InfoItem> statuses = [];
        card.GetInfoItems(ref effects, ref statuses, cardInPlay: false, maxedOut: mode == Mode.MaxedOut);
        infoContainer.Fill(
            effects,
            template,
            (line, item) =>
            {
                var icon = line.GetInChildren<Image>();
                if (icon != null)
                {
                    icon.Sprite = item.Icon;
                    icon.Object.SetActive(item.Icon != null);
                }
                var text = line.GetInChildren<Label>();
                if (text != null)
                    text.Text = item.Description;
            }
        );
    }

    private void RefreshMaxValue(Card card)
    {
        if (maxValueText == null || maxValueLabel == null)
            return;

        // Levels count from 0, so this asks for the value at the last one, whatever the mode.
        card.GetValue(TotalLevels - 1, out var value, out _, out _);
        var upgrade = mode == Mode.Upgrade;
        switch (card.CardType)
        {
            case Card.ECardType.Attack:
                maxValueLabel.Text = (upgrade ? "CM_DAMAGE" : "CM_MAX_LEVEL_DAMAGE").Localise();
                break;
            case Card.ECardType.Defense:
                // Heal gives CM_HEAL in Upgrade mode and CM_MAX_LEVEL_HEAL otherwise; a type not
                // listed falls back to DEFENCE.
                var kind = card.DefenseType switch
                {
                    Card.ECardDefenseType.Heal => "HEAL",
                    Card.ECardDefenseType.Shield => "SHIELD",
                    _ => "DEFENCE",
                };
                maxValueLabel.Text = (upgrade ? $"CM_{kind}" : $"CM_MAX_LEVEL_{kind}").Localise();
                break;
            default:
                // Leaves before the value is written, so both texts keep what they held.
                return;
        }
        maxValueText.Text =
            mode == Mode.EvolutionResult ? $"{EvolutionUI.PreviousMaxValue} <sprite=6> {value}" : $"{value}";
    }
}
