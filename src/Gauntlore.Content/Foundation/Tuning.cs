namespace Gauntlore.Content.Foundation;

/// <summary>What all features share. Each adds its own templates, icons and curves from a [Declares] method.</summary>
public static class Tuning
{
    /// <summary>Wakes first, as every other manager asks it for patches when it wakes.</summary>
    public static ConfigPatchManager PatchManager => Manager<ConfigPatchManager>(order: -100);

    public static Globals Globals =>
        Manager<Globals>(
            globals =>
            {
                globals.disabledTextColor = Color.Hex(0x8d84a3);
                globals.uiTweenTime = 0.25f;
                globals.gemToGoldConversionRate = 50;
                globals.raidKeySalePrice = 40;
                (globals.bigHeadDay, globals.bigHeadMonth) = (1, 4);
            },
            order: -80
        );

    /// <summary>Gives every curve of a category a common base value and adds a·n² + b·n to it at level n.</summary>
    public static void Category(string category, int baseValue, float a, float b)
    {
        Globals.baseIntValues.Add(new() { category = category, value = baseValue });
        Globals.levelUpData.Add(new LevelUpData(a, b, category));
    }
}
