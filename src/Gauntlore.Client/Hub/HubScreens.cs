namespace Gauntlore.Client.Hub;

/// <summary>What is on screen in the hub. A screen is open while the state machine on or above it is out of "Inactive".</summary>
public static class HubScreens
{
    /// <summary>A screen whose state machine sits on a manager of its own rather than on or above the screen.</summary>
    public interface IKeptState
    {
        StateMachine? Machine { get; }

        bool IsShown { get; }
    }

    /// <summary>
    /// A screen that stands where the map's header would be, so that the header makes way while it says so. It counts
    /// itself in with <see cref="HeaderMakesWayFor{T}"/> as it is made.
    /// </summary>
    public interface IHeaderRoom
    {
        bool TakesHeaderRoom { get; }
    }

    private static readonly WorldLocal<List<Component>> headerRoomTakers = new(() => []);

    /// <summary>Whether any screen counted in stands where the header would be.</summary>
    public static bool IsHeaderRoomTaken
    {
        get
        {
            foreach (var screen in LiveHeaderRoomTakers())
                if (((IHeaderRoom)screen).TakesHeaderRoom)
                    return true;
            return false;
        }
    }

    /// <summary>Whether a screen of this kind, counted in, stands where the header would be.</summary>
    public static bool IsHeaderRoomTakenBy<T>()
        where T : Component, IHeaderRoom
    {
        foreach (var screen in LiveHeaderRoomTakers())
            if (screen is T { TakesHeaderRoom: true })
                return true;
        return false;
    }

    public static void HeaderMakesWayFor<T>(T screen)
        where T : Component, IHeaderRoom => LiveHeaderRoomTakers().Add(screen);

    // A screen goes with its scene. What is gone takes no room, and is let go even where no header asks, as in a
    // run of fights without the hub, each of which makes its own results.
    private static List<Component> LiveHeaderRoomTakers()
    {
        var takers = headerRoomTakers.Value;
        takers.RemoveAll(screen => screen == null);
        return takers;
    }

    public static bool IsLetterBoxOff => !LetterBox.HasInstance || LetterBox.Instance.IsFullyOff();

    public static bool IsShowingGachaReward => IsOpen<ShopUI>() && GachaBoxUI.IsShowingReward();

    public static bool IsOpen(StateMachine? machine) =>
        machine != null && machine.CurrentState is not ("Inactive" or "");

    public static bool IsOpen<T>()
        where T : Singleton<T> =>
        Singleton<T>.HasInstance && Singleton<T>.Instance is IKeptState kept ? kept.IsShown : IsOpen(MachineOf<T>());

    public static StateMachine? MachineOf<T>()
        where T : Singleton<T> =>
        !Singleton<T>.HasInstance ? null
        : Singleton<T>.Instance is IKeptState kept ? kept.Machine
        : Singleton<T>.Instance.GetInParent<StateMachine>();

    /// <summary>A screen of the hub is open over the map: its buildings and side buttons are out of reach.</summary>
    public static bool AScreenIsOpen =>
        IsOpen(FrontEnd.HasInstance ? FrontEnd.Instance.dungeons : null) || AScreenButTheDungeonsIsOpen;

    /// <summary>
    /// Anything of the hub stands over the map, the shop, the quest log and the other windows too, but the dungeons'
    /// screen, which the finder opens together with the news of its place.
    /// </summary>
    public static bool TheMapIsCoveredButForItsDungeons =>
        AScreenButTheDungeonsIsOpen
        || ShopUI.HasInstance
        || CardOpeningUI.IsActive
        || SpecialOfferController.IsActive
        || !QuestUI.IsInactive
        || IsOpen<DailyQuestsUI>()
        || IsOpen<MailBoxUI>()
        || IsOpen<ChallengesUI>()
        || IsOpen<BossLairUI>()
        || IsOpen<MergeLegendaryUI>()
        || IsOpen<CraftingUI>()
        || IsOpen<Settings>();

    private static bool AScreenButTheDungeonsIsOpen =>
        IsOpen<CardManagement>()
        || IsOpen<InventoryUI>()
        || IsOpen<TavernUI>()
        || IsOpen<PlayerProfileUI>()
        || IsOpen<PitUI>()
        || PitEventUI.IsActive()
        || IsOpen<CatacombsUI>()
        || IsOpen<EvolutionUI>()
        || (GoldConversion.HasInstance && GoldConversion.Instance.IsOpen())
        || IsOpen<GuildUI>()
        || IsOpen<GuildWarUI>()
        || IsOpen<BountiesUI>();
}
