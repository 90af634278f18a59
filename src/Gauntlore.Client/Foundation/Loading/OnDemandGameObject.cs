/*
 * Streams a scene object as a template, which LocalisationManager clones before use.
 */
namespace Gauntlore.Client.Foundation;

public sealed class OnDemandGameObject : OnDemandReference<SceneObject, SceneObject>;
