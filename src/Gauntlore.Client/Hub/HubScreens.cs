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
    /// itself in with <see cref="CountIn{T}"/> as it is made.
    /// </summary>
    public interface IHeaderRoom
    {
        bool TakesHeaderRoom { get; }
    }

    /// <summary>
    /// A screen that stands over the map, and says what it keeps down while it does. It counts itself in with
    /// <see cref="CountIn{T}"/> as it is made.
    /// </summary>
    public interface IMapCover
    {
        /// <summary>What it keeps down now: nothing while it is closed.</summary>
        MapCover Covering { get; }
    }

    /// <summary>
    /// A screen that the back key leaves in its own way. It counts itself in with <see cref="CountIn{T}"/> as it is
    /// made, and answers in its <see cref="BackKeyOrder"/> among the others, after the hub's boxes and windows.
    /// </summary>
    public interface IBackKeyScreen
    {
        /// <summary>Where it is asked among the screens: one that opens over another has the lower number.</summary>
        int BackKeyOrder { get; }

        /// <summary>Whether the key is its own now, as while it is open.</summary>
        bool TakesBackKey { get; }

        /// <summary>Goes back a step, as its own back button does; or does nothing, where that button is out of use.</summary>
        void LeaveByBackKey();
    }

    private static readonly WorldLocal<List<Component>> counted = new(() => []);

    /// <summary>
    /// Counts a screen in as it is made: for the room it takes from the header, what it covers of the map and how the
    /// back key leaves it.
    /// </summary>
    public static void CountIn<T>(T screen)
        where T : Component
    {
        if (screen is not (IHeaderRoom or IMapCover or IBackKeyScreen))
            throw new ArgumentException($"{typeof(T).Name} is none of the hub's screens");
        LiveScreens().Add(screen);
    }

    /// <summary>Hands the back key to the first screen, in their order, that takes it now.</summary>
    /// <returns>Whether one did.</returns>
    public static bool LeaveByBackKey()
    {
        var screens = LiveScreens().OfType<IBackKeyScreen>().OrderBy(screen => screen.BackKeyOrder).ToList();
        foreach (var screen in screens)
            if (screen.TakesBackKey)
            {
                screen.LeaveByBackKey();
                return true;
            }
        return false;
    }

    /// <summary>Whether any screen counted in stands where the header would be.</summary>
    public static bool IsHeaderRoomTaken
    {
        get
        {
            foreach (var screen in LiveScreens())
                if (screen is IHeaderRoom { TakesHeaderRoom: true })
                    return true;
            return false;
        }
    }

    /// <summary>Whether a screen of this kind, counted in, stands where the header would be.</summary>
    public static bool IsHeaderRoomTakenBy<T>()
        where T : Component, IHeaderRoom
    {
        foreach (var screen in LiveScreens())
            if (screen is T { TakesHeaderRoom: true })
                return true;
        return false;
    }

    /// <summary>Whether any screen counted in keeps any of these down now.</summary>
    public static bool IsCovered(MapCover what)
    {
        foreach (var screen in LiveScreens())
            if (screen is IMapCover cover && (cover.Covering & what) != 0)
                return true;
        return false;
    }

    // A screen goes with its scene. What is gone takes no room, and is let go even where no header asks, as in a
    // run of fights without the hub, each of which makes its own results.
    private static List<Component> LiveScreens()
    {
        var screens = counted.Value;
        screens.RemoveAll(screen => screen == null);
        return screens;
    }

    public static bool IsLetterBoxOff => !LetterBox.HasInstance || LetterBox.Instance.IsFullyOff();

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
    public static bool AScreenIsOpen => IsCovered(MapCover.Map);

    /// <summary>
    /// Anything of the hub stands over the map, the shop, the quest log and the other windows too, but the dungeons'
    /// screen, which the finder opens together with the news of its place.
    /// </summary>
    public static bool TheMapIsCoveredButForItsDungeons => IsCovered(MapCover.News);
}
