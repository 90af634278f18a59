namespace Gauntlore.Client.Presentation;

/// <summary>What a figure carries between cards. It shrinks away while a card's weapon has its hand.</summary>
public sealed class RestingWeapon : Component
{
    private const float Gone = 0.001f;
    private const float Speed = 12;

    private Performer? performer;
    private bool displaced;

    protected override void OnCreate() => performer = GetInParent<Performer>();

    protected override void LateUpdate()
    {
        // Once displaced it waits out the action, or it would pop into a hand that has just thrown something.
        displaced = IsHandTaken() || (displaced && performer != null && performer.ActiveWeapon != null);
        var size = Maths.MoveTowards(Object.LocalScale.X, displaced ? Gone : 1, Speed * Clock.DeltaTime);
        Object.LocalScale = new Vector3(size);
    }

    private bool IsHandTaken()
    {
        var hand = Object.Parent;
        for (var i = 0; hand != null && i < hand.Children.Count; i++)
            if (hand.Children[i].TryGet(out WeaponAttacher? weapon) && !weapon.IsSheathed())
                return true;
        return false;
    }
}
