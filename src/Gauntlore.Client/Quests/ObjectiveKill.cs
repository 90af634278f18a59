/*
 * Leaves Description and Go abstract, so a concrete kind must supply both.
 */
namespace Gauntlore.Client.Quests;

[Pending]
public abstract class ObjectiveKill : ObjectiveBase;
