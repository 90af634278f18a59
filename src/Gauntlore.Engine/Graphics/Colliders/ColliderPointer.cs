/*
 * Turns the mouse's press and release into calls on the components of the object hit, in each
 * frame's Input phase. Enabling a BoxCollider makes the world's one instance, whose constructor
 * signs up the dispatch. The object found at the press is remembered, so the release reaches it
 * without a second ray.
 */
using Gauntlore.Engine.UI;

namespace Gauntlore.Engine;

/// <summary>Tells the collider under the pointer of a press and of its release.</summary>
internal sealed class ColliderPointer
{
    private SceneObject? pressed;

    public ColliderPointer()
    {
        // The queue must take its turn in the frame before we do.
        World.Get<InputQueue>();
        World.Current.On(FramePhase.Input, Dispatch);
    }

    private void Dispatch()
    {
        if (Input.MousePressed)
        {
            pressed = ObjectAt(Input.MousePosition);
            Tell(pressed, static handler => handler.OnColliderPressed());
        }
        else if (Input.MouseReleased)
        {
            Tell(pressed, static handler => handler.OnColliderReleased());
            pressed = null;
        }
    }

    private static SceneObject? ObjectAt(Vector2 screenPoint)
    {
        var camera = Camera.Main;
        // UI over the point hides the colliders: the press finds null, and its release tells
        // nobody.
        if (camera == null || Pointer.IsOverUI(screenPoint))
            return null;
        return Colliders.Raycast(camera.RayThrough(screenPoint), out var hit, camera.LayerMask)
            ? hit.Collider.Object
            : null;
    }

    private static void Tell(SceneObject? obj, Action<IColliderPress> tell)
    {
        if (obj == null)
            return;
        // Looping over a copy lets a handler add or remove components meanwhile.
        foreach (var component in obj.Components.ToArray())
            if (component is IColliderPress handler && component.IsRunning)
                Log.Guard(tell, handler);
    }
}
