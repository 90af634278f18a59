namespace Gauntlore.Client.Hub;

/// <summary>A pop-up that the back key closes before any screen; see <see cref="ButtonInputManager.AddUIToClose"/>.</summary>
public interface IBackButtonClosable
{
    void Close();
}
