/*
 * Checks the buildings of the hub's map in a loaded game: how a lock changes a building and its
 * label, which decoration the boss lair carries and which buildings wear a badge. The lock tests
 * raise their own building with Building, whose Place reports whatever state the test puts in
 * Wanted, then let game time pass and read the result through Mesh, Piece and LabelLook. The other
 * tests use the map's own locations and change the managers behind them. xUnit makes a new
 * instance of the class for each test, so each starts from a freshly loaded game.
 */
using static Gauntlore.Client.Hub.LocationBase;
using Kind = Gauntlore.Client.Hub.FrontEnd.MapLocation;

namespace Gauntlore.Client.Tests.Hub;

public sealed class MapLocationTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ALockGreysAllButShadowsAndPathsAndOnlyAnUnlockUndoesIt()
    {
        var place = Building(ELockState.Locked);
        var (keep, shadow, path) = (Mesh(place, "Keep"), Mesh(place, "Big Shadow"), Mesh(place, "Map_Path ring"));
        var (shadowLook, pathLook) = (shadow.Materials[0], path.Materials[0]);
        // The label is hung after Building has switched the place on, and must still come up grey
        // with its lock showing.
        place.UI = WorldMap.Instance.MapLocationUI.Clone(WorldMap.Instance.labelLayer);

        Assert.Equal(Shading.Desaturated, keep.Materials[0].Shading);
        Assert.Equal((shadowLook, pathLook), (shadow.Materials[0], path.Materials[0]));
        Assert.Equal((false, false), (Piece(place, "Sparks").IsActive, Piece(place, "Lamp").IsActive));
        Assert.Equal((true, 1f), LabelLook(place));

        // The unlock waits a moment, so that it is seen.
        place.Wanted = ELockState.Unlocked;
        game.Wait(0.1f);
        Assert.Equal(Shading.Desaturated, keep.Materials[0].Shading);
        // The grey still holds 0.1 s after the change and must be gone at 0.4 s in all, so the
        // delay has to end between the two.
        game.Wait(0.3f);
        Assert.Equal((ELockState.Unlocked, Shading.Toon), (place.LockState, keep.Materials[0].Shading));
        Assert.Equal((true, true), (Piece(place, "Sparks").IsActive, Piece(place, "Lamp").IsActive));
        Assert.Equal((false, 0f), LabelLook(place));

        // A press tints the building but not what lies on the ground.
        place.OnColliderPressed();
        Assert.Equal(
            (new Color(0.75f, 0.75f, 0.75f, 1), Color.White),
            (keep.Materials[0].Color, shadow.Materials[0].Color)
        );

        // Locking an open building changes its LockState but leaves the Toon shading, unlike a
        // building that is locked from the start.
        place.Wanted = ELockState.Locked;
        game.Wait(0.5f);
        Assert.Equal((ELockState.Locked, Shading.Toon), (place.LockState, keep.Materials[0].Shading));
    }

    [Fact]
    public void AnOnboardingLockKeepsTheColoursButGreysThePlateAndSaysWhy()
    {
        var place = Building(ELockState.OnboardingLocked);
        place.UI = WorldMap.Instance.MapLocationUI.Clone(WorldMap.Instance.labelLayer);

        Assert.Equal(Shading.Toon, Mesh(place, "Keep").Materials[0].Shading);
        Assert.Equal((false, true), (Piece(place, "Sparks").IsActive, Piece(place, "Lamp").IsActive));
        Assert.Equal((true, 1f), LabelLook(place));

        // The click must bring up the message rather than the campaign that the place's tag leads
        // to, which is why Campaign is checked once the message is put away.
        place.OnClick(true);
        game.See("ONBOARDING_BUILDING_LOCKED").Tap("FE_OK");
        Assert.False(WorldMap.Instance.Campaign);
    }

    [Fact]
    public void TheBossLairWearsTheSeasonsDecorationOnceAndDropsItAfter()
    {
        var lair = WorldMap.Instance.GetLocation(FrontEnd.MapLocation.BossLair)!;
        var bosses = BossLairManager.HasInstance
            ? BossLairManager.Instance
            : new SceneObject("Boss lair").Add<BossLairManager>();
        var lantern = new SceneObject("Lantern", active: false);
        // Only the second entry holds the lantern, so finding it on the lair shows that the New
        // Year event picked that entry.
        bosses.seasonalEventData = [new(), new() { mapAddOn = lantern, mapAddOnPosition = new(1, 2, 3) }];
        bosses.CurrBossEvent = new BossEvent { seasonalEvent = Globals.ESeasonalEventType.NEW_YEAR };

        // Loaded twice on purpose: Assert.Single fails on two lanterns as it does on none.
        lair.OnBossLairLoaded();
        lair.OnBossLairLoaded();
        Assert.Equal(
            new Vector3(1, 2, 3),
            Assert.Single(lair.Object.Children, child => child.Name == "Lantern").LocalPosition
        );

        bosses.CurrBossEvent!.seasonalEvent = Globals.ESeasonalEventType.NO_SEASONAL_EVENT;
        lair.OnBossLairLoaded();
        // The lantern is looked for after a short wait, so its removal need not be complete when
        // the call returns.
        game.Wait(0.1f);
        Assert.DoesNotContain(lair.Object.Children, child => child.Name == "Lantern");
    }

    [Fact]
    public void BadgesMarkWhatIsNewAndTheTavernsGoesWhileItsYardIsOpen()
    {
        // The hall has been shown to the player already, so that opening it brings no news of its own.
        var hall = GuildController.Instance.Id;
        game.Given(call => (call.Profile.fameLevel, call.Profile.introducedLocations) = (1, [hall]));
        var guild = GuildController.Instance;
        var bounties = BountyManager.Instance;
        game.Wait(0.1f);
        // The merchant's tells of the free pack that waits.
        Assert.Equal([Kind.Tavern, Kind.Shop, Kind.HeroHire], Badged());

        // The profile's fame level was set to 1 above, so a requirement of 1 is just met.
        guild.fameLevelRequired = 1;
        guild.GuildInvitations.Add(new Guild());
        // The new hunter's first bounty is on the board as soon as it opens.
        bounties.FameLevelRequired = 1;
        game.Wait(0.1f);
        Assert.Equal([Kind.Tavern, Kind.Guild, Kind.Shop, Kind.HeroHire, Kind.Bounty], Badged());

        // While the yard is open, the tavern's says nothing new.
        WorldMap.Instance.OnTavernTapped();
        game.Wait(1);
        Assert.Equal([Kind.Guild, Kind.Shop, Kind.HeroHire, Kind.Bounty], Badged());

        // Lists the places with an active badge, the map's own first and then those in the
        // tavern's yard. The assertions compare whole sequences, so a change in the order of
        // either list fails them too.
        static List<Kind> Badged() =>
            [
                .. WorldMap
                    .Instance.mapLocations.Concat(WorldMap.Instance.tavernSubLocations)
                    .Where(building => building.AlertUI != null && building.AlertUI.IsActive)
                    .Select(building => building.location),
            ];
    }

    /// <summary>A building whose lock the test sets, with a shadow, a path ring, sparks and a lamp of its own.</summary>
    private static Place Building(ELockState state)
    {
        var site = new SceneObject("Site", WorldMap.Instance.Object);
        // The keep stays inactive until its meshes, sparks, lamp and Place are all added, so that
        // the lock is first applied to a complete building.
        var keep = new SceneObject("Keep", site, active: false);
        foreach (var part in (SceneObject[])[keep, new("Big Shadow", keep), new("Map_Path ring", keep)])
            part.Add(new MeshRenderer { Mesh = new(), SharedMaterial = new Material() });
        new SceneObject("Sparks", keep).Add<ParticleEmitter>();
        new SceneObject("Lamp", keep).Add<Light>();

        var place = keep.Add(new Place { Wanted = state, LocationTag = "MS_CAMPAIGN" });
        keep.SetActive(true);
        return place;
    }

    private static SceneObject Piece(LocationBase place, string name) => place.Object.Find(name)!;

    /// <summary>
    /// The keep's mesh sits on the place's own object, so its name is answered from there and other
    /// names are looked up below it.
    /// </summary>
    private static MeshRenderer Mesh(LocationBase place, string name) =>
        name == place.Name ? place.Require<MeshRenderer>() : Piece(place, name).Require<MeshRenderer>();

    /// <summary>
    /// Reads whether the lock image shows and how grey the plate is, from 0 for full colour to 1.
    /// Inactive images are searched too, because an unlocked label still has its lock, only hidden.
    /// </summary>
    private static (bool Locks, float Grey) LabelLook(LocationBase place)
    {
        var label = place.UI!;
        var locks = label.GetAllInChildren<Image>(includeInactive: true).Where(image => image.Name == "Lock");
        return (Assert.Single(locks).Object.IsActive, label.Require<UIDesaturate>().CurrentDesaturation);
    }

    /// <summary>
    /// Takes its lock state from Wanted instead of from the player's progress, so a test can change
    /// it at any moment.
    /// </summary>
    private sealed class Place : MapLocation
    {
        public ELockState Wanted;

        public override ELockState GetLockState() => Wanted;
    }
}
