namespace Gauntlore.Client.Presentation;

/// <summary>Lets an animator's "Muscles", from 0 to 1, drive a body's first blend shape and its material.</summary>
public sealed class ControlMaterial : Component
{
    private static readonly int blendParamHash = Animator.Hash("Muscles");

    public Animator? animator;
    public BodyRenderer? mesh;

    protected override void Update()
    {
        if (animator == null || mesh == null)
            return;

        var blend = animator.GetFloat(blendParamHash);
        mesh.OwnMaterial().SetFloat("_Blend", blend);
        mesh.SetBlendShapeWeight(0, blend * 100);
    }
}
