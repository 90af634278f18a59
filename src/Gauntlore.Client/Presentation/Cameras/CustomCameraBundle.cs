namespace Gauntlore.Client.Presentation;

/// <summary>One camera of an action's own, blended in on cue while the action performs.</summary>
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
