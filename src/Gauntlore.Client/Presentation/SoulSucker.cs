/*
 * Holds an attachment point and a target; calling Suck does nothing.
 */
namespace Gauntlore.Client.Presentation;

[Pending]
public sealed class SoulSucker : Component
{
    public AttachmentPoint Attachment;

    public SceneObject? SuckTarget { get; set; }

    public void Suck() { }
}
