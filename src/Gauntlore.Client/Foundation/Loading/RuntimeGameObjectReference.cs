/*
 * Closes RuntimeReference over SceneObject: a guid and authored link, without loading.
 */
namespace Gauntlore.Client.Foundation;

public sealed class RuntimeGameObjectReference : RuntimeReference<SceneObject>;
