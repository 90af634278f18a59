namespace Gauntlore.Client.Presentation;

[Pending]
public sealed class CustomCameraBundle : Component
{
    public enum EAttachTo
    {
        Character,
        AllyTeam,
        EnemyTeam,
    }

    public float BlendIn;
    public float BlendOut;
    public GameCamera CameraPrefab;
    public EAttachTo AttachTo;
    public string AnimState = "";
    public int AnimSelector;
    public bool HideTeam;
    public Targeting.ETargetFaction TeamToHide;
}
