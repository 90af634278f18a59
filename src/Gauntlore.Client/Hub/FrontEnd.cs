namespace Gauntlore.Client.Hub;

/// <summary>The hub over the world map: it brings every feature up to date, and leads from the map to their screens.</summary>
[Pending]
public sealed partial class FrontEnd : Singleton<FrontEnd>
{
    public enum MapLocation
    {
        Campaign,
        Apothecary,
        DoomTower,
        Gauntlet,
        Tavern,
        KingsArena,
        Guild,
        Bounty,
        HeroHire,
        BossLair,
    }

    /// <summary>The campaign dungeon screen's machine. Any state but "Inactive" counts as open.</summary>
    public StateMachine? dungeons;
    public DungeonsUI dungeonsUI;
    public TeamOrderWindow teamOrderWindow;

    public Canvas FrontEndCanvas;
    public Canvas BGCanvas;
    public Canvas OverlayCanvas;
    public SceneObject gameModeWindows;
    public SceneObject ShopUILayer;
    public SceneObject OnboardingUILayer;
    public Sprite lockedDungeonIcon;
    public OnboardingStep? authenticationPrerequisiteStep;

    /// <summary>The sequence that the campaign dungeon screen shows, or is about to.</summary>
    public DungeonSequence? DungeonSequence { get; set; }

    /// <summary>The rewards pop-up over the hub, which the back key taps through.</summary>
    public SceneObject? activeRewardsReceivedUI { get; set; }
    public bool HideDeckManagement { get; set; }
    public bool HideHeroManagement { get; set; }
    public bool ReadyToAuthenticate { get; set; }

    protected override bool Persistent => false;

    protected override void Start() => MusicManager.Instance.PlayMusic(MusicManager.MusicType.Map, loop: true);

    public void StartDungeonCrawl()
    {
        if (dungeons != null)
            dungeons.SendEvent("Deactivate");
    }
}
