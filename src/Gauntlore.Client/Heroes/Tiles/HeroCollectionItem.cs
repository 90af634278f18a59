/*
 * Draws one hero on a tile. Assigning Archetype stores the hero, then Portray fills in what
 * identifies it and Refresh its level and progress. AnimateLevelUp starts a tween whose steps run
 * through Count into UpdateLevel, which compares each value with PreviousLevel to notice a level
 * being passed. Level-up and cap messages share the LevelUp banner, which a delayed call hides
 * again.
 */
namespace Gauntlore.Client.Heroes;

/// <summary>A hero's tile. Its first child is the whole visual, which a drag can carry away; a template may lack any widget.</summary>
public sealed class HeroCollectionItem : Component
{
    private const float BannerSeconds = 2;

    public Image? Icon;

    /// <summary>A greyed portrait, filled by the share of a cooldown that is left.</summary>
    public Image? IconDesat;
    public SceneObject? CooldownObjects;
    public Label? CooldownLabel;
    public Image? ElementIcon;
    public Label? HeroName;

    /// <summary>Takes the place of the level on a hero who is not owned.</summary>
    public Label? HeroClass;

    /// <summary>Says, by a padlock, what a hero who cannot be had yet is waiting for.</summary>
    public Label? lockNote;
    public Label? HeroLevel;
    public Image? LevelBar;
    public UIDesaturate? Desaturate;
    public UIShowHide? LevelUp;
    public SceneObject? levelGroup;
    public bool showMaxLevel;
    public Image? healthBar;
    public SceneObject? healthBarParent;
    public SceneObject? levelBarParent;
    public SceneObject? alertBadge;
    public SceneObject? selection;
    public Image? rating;
    public Sprite? ratingHigh;
    public Sprite? ratingLow;
    public SoundClip? levelUpSound;

    /// <summary>Heard while the level bar fills.</summary>
    public SoundClip? tick;

    private Archetype? hero;
    private float lastTick;

    public Archetype? Archetype
    {
        get => hero;
        set
        {
            hero = value;
            // An emptied tile keeps the last hero's picture and texts, so its owner has to hide
            // the visual, as NewHeroTeamItem does.
            if (value == null)
                return;

            Portray(value);
            Refresh();
        }
    }

    public Func<bool>? alertActivator { get; set; }

    public float PreviousLevel { get; private set; }

    public SceneObject Visual => Object.Children[0];

    /// <summary>
    /// Stored levels count from zero and shown ones from one, so a cap of 9 is shown as 10.
    /// </summary>
    private static int HighestShownLevel => Session.Instance.Player.ArchetypeLevelCap + 1;

    public void Refresh()
    {
        if (hero == null || HeroLevel == null || LevelBar == null)
            return;

        HeroLevel.Text = showMaxLevel
            ? $"{"CM_LEVEL".Localise()} {hero.Level + 1}/{HighestShownLevel}"
            : $"{hero.Level + 1}";
        // The bar shows progress within the level: 30 experience of 120 fills a quarter.
        LevelBar.FillAmount = (float)hero.Experience / hero.ExperienceToNextLevel;
        alertBadge.Show(alertActivator?.Invoke() == true);
    }

    public void RateAgainstElements(List<Card.ECardElement> elements)
    {
        if (rating == null)
            return;

        // A score of zero, which a tile without a hero also gets, hides the badge; the low sprite
        // is therefore seen only for negative scores.
        var score = hero != null ? hero.RateAgainstElements(elements) : 0;
        rating.Sprite = score > 0 ? ratingHigh : ratingLow;
        rating.Object.SetActive(score != 0);
    }

    /// <summary>Counts between two shown levels, whose fractions are the progress within the level.</summary>
    public void AnimateLevelUp(float from, float to, float time, float delay)
    {
        // Set before the first UpdateLevel, so that the starting level is not taken for one just
        // gained and announced.
        PreviousLevel = from;
        UpdateLevel(from);
        lastTick = Clock.UnscaledTime;
        Tween.Value(Object, from, to, time, Count).Eased(Ease.OutQuad).After(delay);
    }

    /// <summary>
    /// The whole part is the shown level and the fraction fills the bar. With 10 as the highest
    /// level, 4.75 gives level 4 and a bar at 0.75, while 11.2 counts as capped and gives level 10
    /// with a full bar.
    /// </summary>
    public void UpdateLevel(float value)
    {
        var isCapped = (int)value > HighestShownLevel;
        var shown = isCapped ? HighestShownLevel : (int)value;
        // Waits for a hidden banner, so that the cap message does not replace a level-up message
        // still on screen.
        if (isCapped && LevelUp != null && LevelUp.State == UIShowHide.EState.Hidden)
            CallLater(0.1f, DisplayLevelCapped);

        if (HeroLevel != null)
            HeroLevel.Text = $"{shown}";
        if (LevelBar != null)
            LevelBar.FillAmount = isCapped ? 1 : value - shown;
        // Compares whole levels: a step from 3.9 to 4.1 announces level 4, and a step across
        // several levels announces once. Past the cap the shown level stops rising, so nothing
        // more is announced.
        if ((int)PreviousLevel < shown)
        {
            SoundManager.PlayClip(levelUpSound);
            ShowBanner("LEVEL_UP");
        }
        PreviousLevel = value;
    }

    private void Count(float value)
    {
        // Has to come before UpdateLevel, which overwrites PreviousLevel; a step that leaves the
        // value unchanged makes no sound.
        if (value != PreviousLevel)
            lastTick = SoundManager.Tick(tick, lastTick);
        UpdateLevel(value);
    }

    public void DisplayLevelCapped() => ShowBanner("LEVEL_CAPPED");

    public void HideLevelUp()
    {
        if (LevelUp != null)
            LevelUp.Hide();
    }

    public void HideLevelBar()
    {
        if (levelBarParent != null)
            levelBarParent.SetActive(false);
        else if (LevelBar != null)
            LevelBar.Object.Parent.Show(false);
    }

    public void HideLevel()
    {
        levelGroup.Show(false);
        HeroClass.Show(true);
    }

    public void HideLevelBarAndLevelAndDesaturate()
    {
        HideLevel();
        SetGrey(true);
    }

    /// <summary>Greys a hero who cannot be had yet, and says why in place of the class.</summary>
    public void ShowLocked(string why)
    {
        HideLevelBarAndLevelAndDesaturate();
        // HideLevel has just shown the class in place of the level, so it is hidden again to make
        // room for the note.
        HeroClass.Show(false);
        if (lockNote == null)
            return;
        lockNote.Text = why;
        lockNote.Object.Parent.Show(true);
    }

    public void HideEverything()
    {
        foreach (var child in Object.Children)
            child.SetActive(false);
    }

    public void SetGrey(bool grey)
    {
        if (Desaturate == null)
            Desaturate = Object.GetOrAdd<UIDesaturate>();
        Desaturate.SetDesaturation(grey ? 1 : 0);
    }

    /// <param name="remaining">The share of the cooldown that is left; none hides the overlay.</param>
    public void ShowCooldown(float? remaining)
    {
        if (IconDesat == null)
            return;

        // A share of zero still counts as a cooldown: the overlay stays active with nothing
        // filled, and only null switches it off.
        IconDesat.Object.SetActive(remaining != null);
        IconDesat.FillAmount = remaining ?? 0;
    }

    private void Portray(Archetype shown)
    {
        if (Icon != null)
            Icon.Sprite = shown.archetypeIcon;
        if (IconDesat != null)
            IconDesat.Sprite = shown.archetypeIcon;
        if (ElementIcon != null && shown.MainElement != Card.ECardElement.Neutral)
            ElementIcon.Sprite = CardManager.Instance.GetElementIcon(shown.MainElement);
        if (HeroName != null)
            HeroName.Text = shown.archetypeName.Localise();
        if (HeroClass != null)
            HeroClass.Text = Archetype.GetArchetypeClassString(shown.archetypeClass);
    }

    private void ShowBanner(string tag)
    {
        if (LevelUp == null)
            return;

        // The banner is usually still hidden here, so its label must be found even while inactive.
        var text = LevelUp.GetInChildren<Label>(includeInactive: true);
        if (text != null)
            text.Text = tag.Localise();
        LevelUp.Show();
        // Drops the hiding call of an earlier banner. Otherwise a second banner shown 1.5 seconds
        // after the first would vanish after half a second.
        CancelCalls(HideLevelUp);
        CallLater(BannerSeconds, HideLevelUp);
    }
}
