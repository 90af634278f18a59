namespace Gauntlore.Client.Hub;

/// <summary>A location that a dashed path leads to.</summary>
public interface IPathedLocation
{
    void ShowPath(float time);

    void HidePath();
}
