namespace Gauntlore.Engine;

/// <summary>What precedes a value in a field whose declared type does not settle its form.</summary>
internal enum ValueTag : byte
{
    Null,
    Text,
    OwnPart,
    OtherEntry,
    SeenBefore,
    Instance,
}
