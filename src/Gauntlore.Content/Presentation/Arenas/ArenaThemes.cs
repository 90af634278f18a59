using System.Runtime.CompilerServices;

namespace Gauntlore.Content.Presentation;

/// <summary>Looks that a dungeon can give its arena, and that a great spell throws over any of them.</summary>
public static class ArenaThemes
{
    /// <summary>Marsh mist, for the glade.</summary>
    public static EnvironmentTheme Mist =>
        Theme(
            Mood.Night with
            {
                Sun = Color.Hex(0xc8f0e4),
                Haze = Color.Hex(0x3f7c80),
                FogStart = 19,
                FogEnd = 42,
            },
            Palette.Amber.Light
        );

    /// <summary>Miners' lamps, for the crypt.</summary>
    public static EnvironmentTheme Lamplight =>
        Theme(
            Mood.Embers with
            {
                Sun = Color.Hex(0xffd9a0),
                Haze = Color.Hex(0x3a2018),
                FogStart = 22,
                FogEnd = 44,
            },
            Palette.Fire.Light
        );

    /// <summary>A clear night, for the heights.</summary>
    public static EnvironmentTheme Starlight =>
        Theme(
            Mood.Night with
            {
                Sun = Color.Hex(0xa8b4f0),
                Haze = Color.Hex(0x38346c),
                FogStart = 24,
                FogEnd = 90,
            },
            Palette.Spirit.Light
        );

    /// <summary>The arena goes dark, and the field glows in the element's colour.</summary>
    public static EnvironmentTheme Of(Card.ECardElement element)
    {
        Shade shade = element;
        var gloom = new Mood
        {
            Sun = Color.Lerp(shade.Light, Color.Grey, 0.45f),
            Haze = shade.Dimmed(0.55f).Dark,
            FogStart = 13,
            FogEnd = 36,
        };
        return Template<EnvironmentTheme>(
            theme =>
            {
                theme.Take(gloom, shade.Light, 0.8f);
                theme.OverrideDirectionalLight = theme.OverrideFog = true;
            },
            $"{element} theme"
        );
    }

    public static EnvironmentTheme Take(this EnvironmentTheme theme, Mood mood, Color lamp, float lampStrength)
    {
        (theme.PointLightColor, theme.PointLightIntensity) = (lamp, lampStrength);
        (theme.DirectionalLightColor, theme.DirectionalLightIntensity) = (mood.Sun, 1);
        theme.FastFogColor = theme.FastFogBackgroundColor = mood.Haze;
        theme.GlobalFogColor = theme.GlobalFogBackgroundColor = mood.Haze;
        (theme.FastFogStartDist, theme.FastFogEndDist) = (mood.FogStart, mood.FogEnd);

        var fog = mood.ToHeightFog();
        (theme.GlobalFogStartDistance, theme.GlobalFogDensity) = (fog.StartDistance, fog.Density);
        (theme.GlobalFogHeight, theme.GlobalFogHeightScale) = (fog.Height, fog.HeightScale);
        return theme;
    }

    private static EnvironmentTheme Theme(Mood mood, Color lamp, [CallerMemberName] string name = "") =>
        Template<EnvironmentTheme>(theme => theme.Take(mood, lamp, 0.25f), name);
}
