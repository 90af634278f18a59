namespace Gauntlore.Client.Hub;

// The camera's flight to a place's dungeons: its animation events bring their screen in and out.
public sealed partial class TouchCamera
{
    public void ShowDungeonUI() => FrontEnd.Instance.SendToDungeons("Appeared");

    public void CloseDungeonUI() => FrontEnd.Instance.SendToDungeons("Disappeared");
}
