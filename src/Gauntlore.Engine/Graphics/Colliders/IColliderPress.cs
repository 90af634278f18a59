namespace Gauntlore.Engine;

/// <summary>For components beside a <see cref="BoxCollider"/> that the main camera sees.</summary>
public interface IColliderPress
{
    /// <summary>The pointer went down on the collider, with no UI in between.</summary>
    void OnColliderPressed();

    /// <summary>That press ended, wherever the pointer is by now.</summary>
    void OnColliderReleased();
}
