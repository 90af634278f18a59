namespace Gauntlore.Client.Campaign;

[Pending]
public sealed partial class DungeonCompletionUI : Component
{
    public void Show(IEnumerable<string> givers) { }

    public void OnClickedOk() { }
}
