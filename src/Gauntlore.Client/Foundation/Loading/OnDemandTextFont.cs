/*
 * Streams a font, with the same type authored and loaded.
 */
namespace Gauntlore.Client.Foundation;

public sealed class OnDemandTextFont : OnDemandReference<Font, Font>;
