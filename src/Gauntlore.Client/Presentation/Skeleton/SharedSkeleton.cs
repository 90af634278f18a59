/*
 * Swaps the body's bone list, once at Start, for the source renderer's bones, so whatever animates
 * the source also moves this mesh.
 */
namespace Gauntlore.Client.Presentation;

/// <summary>Makes the body at or below it follow another body's bones, matched by name.</summary>
public sealed class SharedSkeleton : Component
{
    public BodyRenderer SourceRenderer;

    protected override void Start()
    {
        var body = GetInChildren<BodyRenderer>();
        if (body == null)
            return;

        var mapped = new SceneObject?[body.Bones.Count];
        // Keeps the body's own bone order, since a skinned mesh refers to its bones by index.
        for (var i = 0; i < mapped.Length; i++)
        {
            var name = body.Bones[i] is var own && own != null ? own.Name : "";
            // Case matters here, and of several bones with one name the last is taken.
            mapped[i] = SourceRenderer.Bones.FindLast(bone => bone != null && bone.Name == name);
            if (mapped[i] != null)
                continue;

            Log.Info($"Unable to map bone \"{name}\" to target skeleton.");
            break;
        }
        body.Bones = [.. mapped];
    }
}
