namespace Gauntlore.Content.Kit;

/// <summary>
/// What a body does when it plays a card: an action's <c>AttackType</c>. Every move sends "PerformAction" and then
/// "HitReact". In a looped action the melee moves become a flurry, <see cref="Shoot"/> and <see cref="Throw"/> a volley,
/// and the others a channelled spell.
/// </summary>
public enum Move
{
    /// <summary>Dashes in and cuts downward.</summary>
    Slash,
    Thrust,

    /// <summary>Dashes in and spins, blade outstretched.</summary>
    Sweep,

    /// <summary>Leaps high and comes down with both hands; shakes the camera.</summary>
    Smash,

    /// <summary>Charges shoulder or head first.</summary>
    Bash,

    /// <summary>Pounces, raking with both hands.</summary>
    Claw,

    /// <summary>A bow in the left hand, the arrow in the right.</summary>
    Shoot,
    Throw,

    /// <summary>Hurls a spell forward.</summary>
    Cast,

    /// <summary>Calls something down from the sky.</summary>
    Invoke,

    /// <summary>Heals or strengthens.</summary>
    Bless,
    Drink,

    /// <summary>Shouts, taunts or breathes on the enemy.</summary>
    Roar,

    /// <summary>A melee limit break: a somersault and a slam, under dimmed lights.</summary>
    GrandSmash,

    /// <summary>A limit break from afar: rises, whirls and releases, under dimmed lights.</summary>
    GrandSpell,
}

/// <summary>A status effect's <c>CustomIdle</c>.</summary>
public enum IdleMood
{
    Ready,
    Dazed,
    Weary,
    Enraged,
}
