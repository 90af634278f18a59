namespace Gauntlore.Client.Hub;

/// <summary>Gives the back key one meaning everywhere: it steps back out of whatever is on top.</summary>
public sealed partial class ButtonInputManager : Singleton<ButtonInputManager>
{
    private readonly List<IBackButtonClosable> uisToClose = [];

    protected override void Update()
    {
        if (Input.KeyReleased(Key.Escape))
            OnGoBack();
    }

    /// <summary>An entry lasts until the back key closes it or its pop-up is destroyed.</summary>
    public void AddUIToClose(IBackButtonClosable ui)
    {
        DropDestroyedPopUps();
        uisToClose.Add(ui);
    }

    public void OnGoBack()
    {
        if (CloseNewestPopUp())
            return;

        if (GameFeatures.All<BackKeyScene>().FirstOrDefault(scene => scene.IsUp) is { } scene)
            scene.GoBack();
        else if (FrontEnd.HasInstance && !ConnectingUI.Instance.IsShowing() && !GoBackInHub(FrontEnd.Instance))
            Device.Current.Quit();
    }

    private bool CloseNewestPopUp()
    {
        DropDestroyedPopUps();
        if (uisToClose.Count == 0)
            return false;

        // Taken off first, since closing one pop-up may open another.
        var newest = uisToClose[^1];
        uisToClose.RemoveAt(uisToClose.Count - 1);
        newest.Close();
        return true;
    }

    private void DropDestroyedPopUps() => uisToClose.RemoveAll(ui => !EngineObject.Exists(ui));
}
