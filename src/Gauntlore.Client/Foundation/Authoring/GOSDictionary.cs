/*
 * Maps scene objects to strings, exactly as a plain dictionary does.
 */
namespace Gauntlore.Client.Foundation;

public sealed class GOSDictionary : Dictionary<SceneObject, string>;
