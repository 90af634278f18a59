namespace Gauntlore.Client.Hub;

/// <summary>A place near the tavern, at the end of a dashed path.</summary>
public sealed class PathedMapLocation : MapLocation, IPathedLocation
{
    public MapPath? PathTo;

    public void ShowPath(float time)
    {
        if (PathTo == null)
            return;

        if (LockState == ELockState.Unlocked)
            PathTo.ShowBright(time);
        else
            PathTo.ShowDull(time);
    }

    public void HidePath()
    {
        if (PathTo != null)
            PathTo.Hide();
    }
}
