namespace Gauntlore.Client.BossLairs;

/// <summary>The boss's name on a banner of its element's colour over its fight, with the aura that the event gives it.</summary>
public sealed class BossLairBattlegroundHeader : Component
{
    public const string BOSS_AURA_TEXT_KEY = "BL_AURA";

    public SceneObject banner;
    public Image _bannerBackgroundImage;
    public Label _bossNameText;
    public Label _battlegroundText;

    private readonly System.Text.StringBuilder sb = new();
    private readonly List<string> auraStrings = [];
    private readonly List<Color> auraStringColours = [];

    protected override void Update()
    {
        var shown =
            Game.HasInstance
            && DungeonFlow.HasInstance
            && DungeonFlow.Instance.GameMode == EGameMode.BossLair
            && BossLairManager.HasInstance
            // The results come up over the battle, and the aura's line would show under their banner.
            && DungeonFlow.Instance.SM.CurrentState == "Room";
        if (shown != banner.IsActive)
        {
            banner.SetActive(shown);
            if (shown)
                OnShown();
        }
        if (shown)
            UpdateBattlefieldText();
    }

    private void OnShown()
    {
        var lair = BossLairManager.Instance;
        _bossNameText.Text = lair.BossLocName;
        auraStrings.Clear();
        auraStringColours.Clear();
        var shown = lair.CurrBossEvent;
        if (shown == null)
            return;

        var sprites = CardManager.Instance.ElementSprites.ElementAtOrDefault((int)shown.bossElement);
        if (sprites != null)
            _bannerBackgroundImage.Color = sprites.dungeonInfoColor;
        if (shown.auraAbility != null)
        {
            auraStrings.Add(shown.auraAbility.bossLairLocDescKey.Localise());
            auraStringColours.Add(shown.auraAbility.bossLairLocDescTextColour);
        }
        UpdateBattlefieldText();
    }

    /// <summary>Rebuilt every frame, so that an aura's letters of many colours run along it.</summary>
    public void UpdateBattlefieldText()
    {
        if (auraStrings.Count == 0)
        {
            _battlegroundText.Text = "";
            return;
        }
        sb.Clear().Append(BOSS_AURA_TEXT_KEY.Localise()).Append(' ');
        for (var i = 0; i < auraStrings.Count; i++)
        {
            if (i > 0)
                sb.Append(", ");
            sb.Append(BossLairBossDetailsPanel.Coloured(auraStrings[i], auraStringColours[i]));
        }
        _battlegroundText.Text = sb.ToString();
    }
}
