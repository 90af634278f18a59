namespace Gauntlore.Engine.UI;

/// <summary>
/// A quad of a <see cref="DrawList"/>, the <paramref name="Quad"/>th of the list in its <paramref name="Batch"/>th batch,
/// that lies solid over the whole screen but for its <paramref name="Alpha"/>. <paramref name="IsPlain"/> for a
/// rectangle of one colour, as a veil is, rather than a picture. <paramref name="IsEntering"/> while an opacity group
/// above it is coming into view.
/// </summary>
public readonly record struct Cover(int Batch, int Quad, float Alpha, bool IsPlain, bool IsEntering = false);
