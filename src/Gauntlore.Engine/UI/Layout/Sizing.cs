namespace Gauntlore.Engine.UI;

/// <summary>What an element asks for along one axis: the least it can take, what it likes, and its share of spare room.</summary>
internal readonly record struct Sizing(float Min, float Preferred, float Share = 0);

/// <summary>A component with a say in the layout of its object.</summary>
internal interface ILayoutInput
{
    /// <summary>Adds everything its say depends on. A layout is only redone when the sum has changed.</summary>
    void Stamp(ref HashCode stamp);
}
