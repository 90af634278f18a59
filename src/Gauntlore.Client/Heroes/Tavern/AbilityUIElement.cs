/*
 * Presents one ability and carries out its purchase. Setting Ability runs Refresh, which fills in
 * the description and, unless NoUpgrade is set, the prices, level and button. A tap reaches
 * OnAction, which names the first obstacle it finds or goes on to Buy. Buy spends the gold, sends
 * the command and, once the server's prices agree, lets Advance take the material and raise the
 * level before the purchase is reported. Levels count from 0 and are shown one higher.
 */
using System.Text.Json.Nodes;
using static Gauntlore.Client.Foundation.MessageBox;

namespace Gauntlore.Client.Heroes;

/// <summary>The tavern's panel for one ability: what it does, and the price of unlocking or upgrading it.</summary>
public sealed class AbilityUIElement : Component, IOnDemandDisplayStatus
{
    public Label title;
    public Label abilityCategory;
    public Label level;
    public Label goldCost;
    public Label materialCost;
    public Image materialImage;
    public Button action;

    /// <summary>Holds both prices.</summary>
    public SceneObject prices;
    public Image BG;
    public SceneObject descriptionContainer;
    public EffectDescriptionUI effectDescriptionPrefab;
    public Image icon;
    public Image traitBorder;
    public Image buffBorder;
    public Color materialCostDefaultColor;
    public Color materialCostNotEnoughColor;
    public SceneObject unlockEffect;
    public OpacityGroup fader;

    /// <summary>
    /// Stays null until a price with a crafting material is shown, and a null streamer counts as
    /// ready.
    /// </summary>
    private SpriteStreamer? materialStreamer;
    private ArchetypeAbility? ability;

    public ArchetypeAbility Ability
    {
        // Refresh and OnAction read this too, so they throw as well before an ability is set.
        get => ability != null ? ability : throw new InvalidOperationException("No ability has been set");
        set
        {
            ability = value;
            Refresh();
        }
    }

    /// <summary>For a hero who is not owned: no level, prices or button. Set it before the ability.</summary>
    public bool NoUpgrade { get; set; }

    public bool isReadyToDisplay => materialStreamer == null || materialStreamer.isReadyToDisplay;

    private static Player Player => Session.Instance.Player;

    private string AbilityName => Ability.abilityName.Localise();

    private string Category => $"HERO_ABILITY_{Ability.abilityType.ToTag()}".Localise();

    /// <summary>
    /// The ability is locked and the hero's level does not yet allow even its first level.
    /// </summary>
    private bool NeedsHeroLevel => Ability.IsLocked && Ability.LevelCap < 0;

    /// <summary>
    /// Above 0 it is the shortfall, otherwise there is enough: a cost of 5 with 3 held gives 2,
    /// with 8 held -3.
    /// </summary>
    private int MissingMaterial => Ability.NextCost.Material - Player.GetCraftingMaterial(Ability.craftingMaterial);

    protected override void OnCreate() => action.Clicked.Add(OnAction);

    /// <summary>
    /// The panel stays transparent until the material's picture has loaded, so it does not appear
    /// with a gap.
    /// </summary>
    protected override void Update() => fader.Alpha = isReadyToDisplay ? 1 : 0;

    public void Refresh()
    {
        var isTrait = Ability.abilityType == ArchetypeAbility.AbilityType.Trait;
        (isTrait ? traitBorder : buffBorder).Sprite = Ability.border;
        traitBorder.Show(isTrait);
        buffBorder.Show(!isTrait);
        (icon.Sprite, title.Text, abilityCategory.Text) = (Ability.icon, AbilityName, Category);
        if (Ability.performerPrefab != null)
            Describe(Ability.performerPrefab);

        level.Show(!NoUpgrade);
        prices.Show(!NoUpgrade);
        action.Show(!NoUpgrade);
        // Greys the whole panel, or clears the grey again once the hero's level suffices.
        this.SetAllGrey(!NoUpgrade && NeedsHeroLevel);
        if (NoUpgrade)
            return;

        ShowPrices();
        ShowLevel();

        // A button that can only explain why nothing happens is greyed, though it still answers with the reason.
        var isStuck = !Ability.IsLocked && Ability.Level >= Ability.LevelCap || MissingMaterial > 0;
        // While the hero's level is too low the whole panel is grey already, so the button's own
        // shade is left alone. Lack of gold does not count as stuck; SpendGold deals with that on
        // the tap.
        if (!NeedsHeroLevel)
            action.Object.GetOrAdd<UIDesaturate>().SetDesaturation(isStuck ? 1 : 0);
    }

    public void OnAction()
    {
        // The order decides which reason the player hears: the hero's level comes before the
        // ability's cap, and both before missing material. The tests match those that grey the
        // panel and button in Refresh, so change them together.
        if (NeedsHeroLevel)
            MessageBoxManager.Tell("TAVERN_HERO_LEVEL_FOR_UNLOCK".LocaliseFormat(Ability.unlockLevel + 1, AbilityName));
        else if (!Ability.IsLocked && Ability.Level >= Ability.LevelCap)
            MessageBoxManager.Tell("TAVERN_UPGRADE_HERO".LocaliseFormat(AbilityName));
        else if (MissingMaterial > 0 && Ability.craftingMaterial != null)
            OfferToFind(Ability.craftingMaterial);
        else if (Ability.IsLocked)
            UnlockAbility();
        else
            UpgradeAbility();
    }

    public void UnlockAbility() =>
        Buy(
            "unlock_ability",
            (hero, bought, gold, material) =>
            {
                QuestManager.OnUnlockAbility(hero, bought);
                Analytics.OnArchetypeUnlockAbility(hero, bought, gold, bought.craftingMaterial, material);
            }
        );

    public void UpgradeAbility() =>
        Buy(
            "upgrade_ability",
            (hero, bought, gold, material) =>
            {
                QuestManager.OnUpgradeAbility(hero, bought);
                Analytics.OnArchetypeUpgradeAbility(hero, bought, gold, bought.craftingMaterial, material);
            }
        );

    public void ShowInfo() =>
        MessageBoxManager.Tell(
            $"{Category}:\n\n{$"HERO_ABILITY_EFFECT_{Ability.abilityType.ToTag()}_DESC".Localise()}"
        );

    private void Describe(ArchetypeAbilityPerformer performer)
    {
        // A card played on an ally's death gets a heading line of its own, with an empty value
        // that ShowLine hides.
        var answersDeaths =
            performer is ArchetypeAbilityPlayCard { playCondition: ArchetypeAbilityPlayCard.EPlayCondition.OnAllyDead };
        List<KeyValuePair<string, string>> lines = answersDeaths ? [new("WHEN_ALLY_DIES".Localise(), "")] : [];
        // Without upgrades the same level is passed twice, as there is no next step to show.
        lines.AddRange(performer.GetDescription(Ability.Level, Ability.Level + (NoUpgrade ? 0 : 1)));

        // The heading was put first in the list, so shown[0] is its line, and it exists whenever
        // answersDeaths is true.
        var shown = descriptionContainer.Fill(lines, effectDescriptionPrefab, ShowLine);
        if (answersDeaths)
            shown[0].effectBorder.Color = Color.Clear;
    }

    private static void ShowLine(EffectDescriptionUI line, KeyValuePair<string, string> entry)
    {
        (line.effectName.Text, line.effectValue.Text) = (entry.Key, entry.Value);
        line.effectValue.Show(entry.Value != "");
    }

    private void ShowPrices()
    {
        var (gold, material) = Ability.NextCost;
        action.SetCaption(Ability.IsLocked ? "TAVERN_UNLOCK" : "TAVERN_UPGRADE");
        (goldCost.Text, materialCost.Text) = (LocalisationManager.FormatCount(gold), $"{material}");
        // Colour is the only sign of a shortage here; the tap is what acts on it.
        goldCost.Recolour(Player.Gold < gold ? materialCostNotEnoughColor : materialCostDefaultColor);
        materialCost.Recolour(MissingMaterial > 0 ? materialCostNotEnoughColor : materialCostDefaultColor);
        if (Ability.craftingMaterial == null)
            return;

        materialStreamer = materialImage.Object.GetOrAdd<SpriteStreamer>();
        materialStreamer.Sprite = Ability.craftingMaterial.onDemandUISprite;
        // Set here as well, so a picture still loading hides the panel without waiting for the
        // next Update.
        fader.Alpha = isReadyToDisplay ? 1 : 0;
    }

    private void ShowLevel()
    {
        level.Color = NeedsHeroLevel ? materialCostNotEnoughColor : Color.White;
        // An unlocked ability at level 2 with a cap of 4 reads 3/5.
        level.Text =
            NeedsHeroLevel ? "TAVERN_REQUIRE_HERO_LEVEL".LocaliseFormat(Ability.unlockLevel + 1)
            : Ability.IsLocked ? "TAVERN_LOCKED".Localise()
            : $"{"CM_SORTING_LEVEL".Localise()}: {Ability.Level + 1}/{Ability.LevelCap + 1}";
    }

    /// <summary>
    /// The tavern's Back event is sent by the callback given to the dungeon window, not by the
    /// answer itself.
    /// </summary>
    private void OfferToFind(CraftingMaterial material) =>
        MessageBoxManager.Instance.Enqueue(
            "TAVERN_MISSING_MATERIAL".LocaliseFormat(MissingMaterial, material.materialName.Localise()),
            canDismiss: false,
            YesOrNo(() => GoToRelevantDungeonUI.Open(() => TavernUI.Instance.SM.SendEvent("Back"), material))
        );

    /// <summary>The gold goes at once; the material and the level change when the server has named the same prices.</summary>
    private void Buy(string command, Action<Archetype, ArchetypeAbility, int, int> report)
    {
        // The prices are fixed before anything is spent, so the check against the reply and the
        // report use what the player was shown, even after the level has risen. An ability without
        // a hero cannot be bought.
        var (hero, (gold, material)) = (Ability.Archetype, Ability.NextCost);
        if (hero == null)
            return;

        Player.SpendGold(
            gold,
            () =>
                Backend.Command(
                    command,
                    new { archetype = hero.Id, ability = Ability.Id },
                    overlay: true,
                    validate: reply =>
                    {
                        Log.Info(reply.ToJsonString());
                        // The single & runs both comparisons even if the first one fails.
                        return Backend.Agrees(reply, "gold_cost", gold)
                            & Backend.Agrees(reply, "material_cost", material);
                    },
                    then: _ =>
                    {
                        // Goes before the report, so quests and analytics see the ability at its
                        // new level.
                        Advance(material);
                        report(hero, Ability, gold, material);
                        OnboardingManager.PromptForRatingIfAppropriate(0.5f);
                    }
                )
        );
    }

    /// <summary>
    /// The material and level change before the IsDestroyed test, so a purchase still counts when
    /// the panel is gone; what follows the test is display.
    /// </summary>
    private void Advance(int material)
    {
        if (Ability.craftingMaterial != null)
            Player.AddCraftingMaterials(Ability.craftingMaterial, -material);
        // One step serves both commands: unlocking goes from -1 to 0, upgrading from there on.
        Ability.Level++;

        // The tavern may have been left while the reply was on its way.
        if (IsDestroyed)
            return;

        // All of it, as the other panels' prices may no longer be affordable.
        TavernUI.Instance.Refresh();
        // Refresh updates the panels in place, so this one still exists to carry the effect.
        unlockEffect.Clone(Object);
    }
}
