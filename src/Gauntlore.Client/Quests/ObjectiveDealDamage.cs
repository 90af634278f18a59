/*
 * Adds nothing to ObjectiveBase: a concrete kind still supplies Description and Go.
 */
namespace Gauntlore.Client.Quests;

[Pending]
public abstract class ObjectiveDealDamage : ObjectiveBase;
