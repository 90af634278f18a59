/*
 * Streams a material; the base class does all loading and counting.
 */
namespace Gauntlore.Client.Foundation;

public sealed class OnDemandMaterial : OnDemandReference<Material, Material>;
