namespace Gauntlore.Client.Hub;

/// <summary>The hub over the world map: it brings every feature up to date, and leads from the map to their screens.</summary>
public sealed partial class FrontEnd : Singleton<FrontEnd>
{
    /// <summary>
    /// A building of the map, by its number. Each feature names its own beside its <see cref="MapPlace"/>, as
    /// <c>FrontEnd.MapLocation.KingsArena</c>; a number that no feature names leads nowhere.
    /// </summary>
    public readonly record struct MapLocation(int Value, string Name)
    {
        /// <summary>A number that no feature may name, as a stored map may hold.</summary>
        public MapLocation(int value)
            : this(value, $"{value}") { }

        public bool Equals(MapLocation other) => Value == other.Value;

        public override int GetHashCode() => Value;

        /// <summary>The name, as the map's objects are named after their building.</summary>
        public override string ToString() => Name;
    }

    public Canvas FrontEndCanvas;
    public Canvas BGCanvas;
    public Canvas OverlayCanvas;
    public SceneObject gameModeWindows;
    public SceneObject ShopUILayer;
    public SceneObject OnboardingUILayer;
    public Sprite lockedDungeonIcon;
    public Animator Flasher;

    public SceneObject? WorldMapObjects { get; private set; }

    /// <summary>The rewards pop-up over the hub, which the back key taps through.</summary>
    public SceneObject? activeRewardsReceivedUI { get; set; }
    public bool HideDeckManagement { get; set; }
    public bool HideHeroManagement { get; set; }
    public bool ReadyToAuthenticate { get; set; }

    protected override bool Persistent => false;

    protected override void Start()
    {
        TutorialLink.TellAll("Map");
        RegisterSideButtons();
        if (!TutorialLink.LeadsPastTheMap)
            Arrive();
    }

    protected override void Update()
    {
        if (WorldMapObjects == null)
            WorldMapObjects = SceneObject.FindInScenes("WorldMap_All");
        activation.Update();
        if (ReadyToAuthenticate)
            Session.Instance.ShouldAuthenticateSocialUser = false;
        RefreshSideButtons();
    }

    public void BackToMainMap() => WorldMap.Instance.GoToMainMap();

    public void FlashWhite()
    {
        Flasher.Play("FlashWhite");
        Flasher.SetTrigger("ToIdle");
    }
}
