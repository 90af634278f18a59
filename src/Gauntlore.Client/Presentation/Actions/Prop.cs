namespace Gauntlore.Client.Presentation;

[Pending]
public sealed class Prop
{
    public OnDemandGameObject onDemandPropPrefab = new();
    public OnDemandGameObject onDemandPerkPropPrefab = new();
    public OnDemandAudioClip onDemandSoundEffect = new();
    public OnDemandAudioClip onDemandPerkSoundEffect = new();
}
