namespace Gauntlore.Client.Campaign;

/// <summary>Makes the button beside it abandon the run.</summary>
public sealed class QuitButton : Component
{
    protected override void Start() => Require<Button>().Clicked.Add(() => DungeonFlow.Instance.SM.SendEvent("Quit"));
}
