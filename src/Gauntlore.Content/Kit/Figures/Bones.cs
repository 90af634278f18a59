namespace Gauntlore.Content.Kit;

public enum Side
{
    Left = -1,
    Right = 1,
}

/// <summary>
/// The bones that every figure has. At rest the limbs hang straight down and all bones face +Z, except the hands, whose
/// +Y (the line of a held blade) points forward.
/// </summary>
public static class Bones
{
    public const string Root = "SKL_Root_MD";
    public const string Hip = "SKL_Hip_MD";
    public const string Spine = "SKL_Spine_MD";
    public const string Chest = "SKL_Chest_MD";
    public const string Head = "SKL_Head_MD";
    public const string Eyes = "SKL_Eyes_MD";
    public const string Cape = "SKL_Cape_MD";
    public const string Tail = "SKL_Tail_MD";

    /// <summary>Where large weapons are sheathed.</summary>
    public const string Back = "SKL_Back_MD";

    /// <summary>Where small weapons are sheathed.</summary>
    public const string Belt = "SKL_Belt_LF";

    // Legs are alike on all figures, so that the feet which one clip plants stay planted on each.
    public const float LegSegment = 0.27f;
    public const float AnkleHeight = 0.12f;
    public const float HipHeight = AnkleHeight + 2 * LegSegment;

    public static readonly Side[] Sides = [Side.Left, Side.Right];

    public static string Arm(Side side) => Sided("Arm", side);

    public static string Forearm(Side side) => Sided("Forearm", side);

    public static string Hand(Side side) => Sided("Weapon", side);

    public static string Thigh(Side side) => Sided("Thigh", side);

    public static string Shin(Side side) => Sided("Shin", side);

    public static string Foot(Side side) => Sided("Foot", side);

    public static string Wing(Side side) => Sided("Wing", side);

    private static string Sided(string bone, Side side) => $"SKL_{bone}_{(side == Side.Left ? "LF" : "RT")}";
}
