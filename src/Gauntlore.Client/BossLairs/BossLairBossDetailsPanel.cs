/*
 * Fills the lair's boss panel from the current event and switches it between the fighting, resting
 * and defeated views. Refresh writes the whole panel and has ShowModel point the shared figure
 * camera at the right frame; Update then redraws just what moves, the cooldown and an aura in
 * running colours. OnEnable and OnDisable hold and release a reference on the visual manager,
 * which keeps its camera on while references remain. Coloured and GetRainboxColorFromDecimal make
 * the coloured text, which the battleground header uses too.
 */
namespace Gauntlore.Client.BossLairs;

/// <summary>The boss as the lair shows it: name, level, health, damage a turn, element, aura and passives; its minions while it rests.</summary>
public sealed class BossLairBossDetailsPanel : BossLairUIElement
{
    public SceneObject bossActiveElements;
    public SceneObject bossOnCooldownElements;
    public Label minionsKilledText;
    public Label bossMinionsText;
    public Label bossNameValueText;
    public Label bossLevelValueText;
    public Label bossHPValueText;
    public Label bossDmgValueText;
    public Label bossBattlegroundEffectText;
    public Label bossElementText;
    public Image bossElementImage;
    public Image healthBarFG;
    /// <summary>
    /// Null when the panel has no frame for the boss; it then takes no reference on the visual
    /// manager and leaves the boss model alone.
    /// </summary>
    public SceneObject? bossVisualPosition;
    public SceneObject? minionVisualPosition;
    public bool doBossVisualHeadshot;
    public Label cooldownText;
    public List<Label> bossPassiveTexts = [];
    public List<Button> bossPassiveInfoButtons = [];
    public Label? bossSinglePassiveText;
    public List<Image> bannerImages = [];
    public List<Image> elementColourPanels = [];
    public Button auraButton;
    public Label bossDefeatedText;

    protected override void OnCreate()
    {
        auraButton.Clicked.Set(OnAuraPressed);
        for (var i = 0; i < bossPassiveInfoButtons.Count; i++)
        {
            // Each handler needs its own copy: the loop variable is shared, so by the time of a
            // press it would equal the button count for them all.
            var index = i;
            bossPassiveInfoButtons[i].Clicked.Set(() => ShowPassive(index));
        }
    }

    protected override void OnEnable()
    {
        // Counted under the same condition as the release in OnDisable, so that the two balance.
        // The first reference starts the model loading and turns the camera on.
        if (bossVisualPosition != null && BossLairBossVisualManager.HasInstance)
            BossLairBossVisualManager.Instance.IncrementRefCount();
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        if (bossVisualPosition != null && BossLairBossVisualManager.HasInstance)
            BossLairBossVisualManager.Instance.DecrementRefCount();
    }

    public override void Refresh()
    {
        if (!BossLairManager.HasInstance)
            return;
        // A completed event takes precedence over the cooldown: the active elements stay up, with
        // the defeated text, and the minions are not shown.
        var resting = Lair.IsBossOnCooldown && !Lair.HasCompletedBossEvent;
        bossActiveElements.SetActive(!resting);
        bossOnCooldownElements.SetActive(resting);
        bossDefeatedText.Object.SetActive(Lair.HasCompletedBossEvent);
        bossDefeatedText.Text = "BL_DEFEATED".Localise();
        bossMinionsText.Text = "BL_MINIONS".LocaliseFormat(Lair.BossLocName);
        minionsKilledText.Text = "BL_MINIONS_KILLED".LocaliseFormat($"{Lair.NumMinionsKilled}");
        ShowModel(resting);

        var boss = Lair.GetCurrentBoss();
        var shown = Lair.CurrBossEvent;
        // The model and the texts above are already set by now; with no boss or event, just these
        // four labels are blanked and the rest keep what they last showed.
        if (boss == null || shown == null)
        {
            (bossNameValueText.Text, bossLevelValueText.Text, bossHPValueText.Text, bossDmgValueText.Text) = (
                "",
                "-",
                "-",
                "-"
            );
            return;
        }

        bossNameValueText.Text = Lair.BossLocName;
        bossLevelValueText.Text = $"{Lair.BossCombatLevel}";
        // Zero for a resting or beaten boss whatever health the lair still reports, so the label
        // reads 0 of the maximum and the bar is empty.
        var health = resting || Lair.HasCompletedBossEvent ? 0 : Lair.BossCurrHealth;
        var most = Lair.BossMaxHealth;
        // Full health is written as one number; the pair appears once some is lost.
        bossHPValueText.Text =
            health < most
                ? $"{LocalisationManager.FormatCount(health)}/{LocalisationManager.FormatCount(most)}"
                : LocalisationManager.FormatCount(most);
        // The cast keeps the fraction, and a maximum of 0 gives an empty bar instead of a division
        // by zero.
        healthBarFG.FillAmount = most > 0 ? Math.Clamp(health / (float)most, 0, 1) : 0;
        bossDmgValueText.Text = "BL_DAMAGE_PER_TURN".LocaliseFormat($"<color=red>{Lair.BossDamagePerTurn}</color>");

        var element = shown.bossElement;
        var sprites = CardManager.Instance.ElementSprites.ElementAtOrDefault((int)element);
        bossElementImage.Object.SetActive(element != Card.ECardElement.Neutral);
        if (sprites != null)
            bossElementImage.Sprite = sprites.ElementIcon;
        // The key is built from the enum's name, so Neutral looks up ELEMENT_NEUTRAL; renaming a
        // member changes the key it needs.
        bossElementText.Text =
            $"<color=#{BossEvent.ElementColour(element)}>{("ELEMENT_" + element.ToString().ToUpperInvariant()).Localise()}</color>";
        if (sprites != null)
        {
            foreach (var banner in bannerImages)
                banner.Sprite = sprites.Banner;
            foreach (var panel in elementColourPanels)
                panel.Color = sprites.dungeonInfoColor;
        }
        cooldownText.Text = Lair.BossCooldownTimeString;

        // Without an aura the label carries the event's own effect text. UpdateAuraText returns
        // early in that case, so the call below does not overwrite it.
        if (shown.auraAbility == null)
            bossBattlegroundEffectText.Text = shown.GetBattlegroundEffectString();
        UpdateAuraText();
        auraButton.Object.SetActive(shown.auraAbility != null);
        // Cleared and hidden first, since an event with fewer passives would otherwise leave the
        // previous one's lines and buttons standing.
        foreach (var text in bossPassiveTexts)
            text.Text = "";
        foreach (var button in bossPassiveInfoButtons)
            button.Object.SetActive(false);
        var single = new System.Text.StringBuilder();
        var passives = shown.passiveAbilities;
        for (var i = 0; i < passives.Count; i++)
        {
            var passive = passives[i];
            // A gap leaves its slot blank rather than moving later passives up, because
            // ShowPassive uses the button's index to look into this same list.
            if (passive == null)
                continue;
            var line = Coloured(passive.bossLairLocDescKey.Localise(), passive.bossLairLocDescTextColour);
            // Passives beyond the slots still reach the single combined line below.
            if (i < bossPassiveTexts.Count)
                bossPassiveTexts[i].Text = line;
            if (i < bossPassiveInfoButtons.Count)
                bossPassiveInfoButtons[i].Object.SetActive(true);
            single.Append(line);
            if (i < passives.Count - 1)
                single.Append(", ");
        }
        if (bossSinglePassiveText != null)
            bossSinglePassiveText.Text = single.ToString();
    }

    private const float RAINBOW_CYCLETIME = 2;
    /// <summary>
    /// Divided by the cycle time this gives about 0.67, so one text spans two thirds of the colour
    /// cycle whatever its length.
    /// </summary>
    private const float RAINBOW_WORD_TIME = 1.333f;

    // Read from the game's own cards, so each game reads its own.
    private static readonly WorldLocal<Color[]?> rainbow = new();

    /// <summary>A colour with no alpha asks for letters that run through the elements' colours.</summary>
    internal static string Coloured(string text, Color colour)
    {
        if (colour.A > 0 || text.Length == 0)
            return $"<color=#{colour.ToHex()}>{text}</color>";

        var time = Clock.UnscaledTime;
        var letters = new System.Text.StringBuilder();
        for (var i = 0; i < text.Length; i++)
        {
            // Each letter trails the one before it. In a text of 10 letters the step is about
            // 0.067 of a cycle, and the last letter lags the first by 0.6; time moves them all on
            // by a full cycle every 2 seconds.
            var progress = time / RAINBOW_CYCLETIME - RAINBOW_WORD_TIME / RAINBOW_CYCLETIME * i / text.Length;
            letters.Append($"<color=#{GetRainboxColorFromDecimal(progress).ToHex()}>{text[i]}</color>");
        }
        return letters.ToString();
    }

    /// <summary>Runs through the elements' colours, from the last back to the first, as the progress goes round.</summary>
    public static Color GetRainboxColorFromDecimal(float decimalProgress)
    {
        // The first element's sprites are left out of the cycle.
        var colours = rainbow.Value ??= CardManager.HasInstance
            ? [.. CardManager.Instance.ElementSprites.Skip(1).Select(sprites => sprites.feederBorderTint)]
            : [];
        var count = colours.Length;
        if (count == 0)
            return Color.White;

        var step = 1f / count;
        // Taking off the floor also brings negative progress into 0 to 1, which the trailing
        // letters have while the clock is young.
        var p = decimalProgress - MathF.Floor(decimalProgress);
        // Shifts p to run from one step up to 1 + step, so k starts at 1 and colours[k - 1]
        // exists. With 5 colours, progress 0.5 gives k = 2, halfway from colours[1] to colours[2];
        // progress 0.1 becomes 1.1, k = 5, halfway from colours[4] back to colours[0].
        if (p < step)
            p += 1;
        // The cap keeps float rounding near the top of the range from indexing past the last
        // colour.
        var k = Math.Min(count, (int)MathF.Floor(p / step));
        var to = colours[k == count ? 0 : k];
        return Color.Lerp(colours[k - 1], to, Math.Clamp((p - k * step) / step, 0, 1));
    }

    protected override void Update()
    {
        if (!BossLairManager.HasInstance)
            return;
        var aura = Lair.CurrBossEvent?.auraAbility;
        // A solid colour does not change with time, so Refresh's text is left as it is.
        if (aura != null && aura.bossLairLocDescTextColour.A == 0)
            UpdateAuraText();
        if (Lair.IsBossOnCooldown)
            cooldownText.Text = Lair.BossCooldownTimeString;
    }

    /// <summary>The event's aura under its heading; letters of many colours run along it, so it is rebuilt each frame.</summary>
    public void UpdateAuraText()
    {
        var aura = Lair.CurrBossEvent?.auraAbility;
        if (aura == null)
            return;
        bossBattlegroundEffectText.Text =
            "BL_AURA".Localise() + "\n" + Coloured(aura.bossLairLocDescKey.Localise(), aura.bossLairLocDescTextColour);
    }

    /// <summary>The boss's figure, or while it rests the monsters that stand in for it, each in its own frame.</summary>
    private void ShowModel(bool resting)
    {
        if (!BossLairBossVisualManager.HasInstance)
            return;
        var visual = BossLairBossVisualManager.Instance;
        if (bossVisualPosition != null && !resting)
        {
            // The model is chosen before the frame is set, because SetCameraRect places the camera
            // according to whether boss or minions are showing.
            visual.SetModelToShow(true);
            visual.SetCameraRect(bossVisualPosition, doBossVisualHeadshot);
        }
        if (minionVisualPosition != null && resting)
        {
            visual.SetModelToShow(false);
            visual.SetCameraRect(minionVisualPosition, false);
        }
    }

    public void OnAuraPressed()
    {
        var aura = Lair.CurrBossEvent?.auraAbility;
        if (aura != null)
            BossLairUI.Instance.OpenPassiveInfoUI(aura);
    }

    public void ShowPassive(int index)
    {
        // An index past the end, or no current event, gives null and the press does nothing.
        var passive = Lair.CurrBossEvent?.passiveAbilities.ElementAtOrDefault(index);
        if (passive != null)
            BossLairUI.Instance.OpenPassiveInfoUI(passive);
    }
}
