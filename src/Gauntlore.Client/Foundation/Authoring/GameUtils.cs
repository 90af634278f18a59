/*
 * An empty static class, which can be neither instantiated nor derived from.
 */
namespace Gauntlore.Client.Foundation;

public static class GameUtils;
