/*
 * Writes its fog settings to the current atmosphere on each Update, or switches the atmosphere's
 * fog off while an enabled height fog sits on the same object. OnCreate finds that height fog and
 * the camera, and saves the camera's background, which SwitchOff puts back.
 */
namespace Gauntlore.Client.Presentation;

/// <summary>On a camera: the cheap linear fog, which gives way to an enabled <see cref="HeightFog"/> beside it.</summary>
public sealed class FastFog : Component
{
    public float startDist = 20;
    public float endDist = 50;
    public Color fogColor;
    public Color backgroundColor;

    private HeightFog? ss_fog;
    private Camera? cam;
    private Color cachedBGColor;

    private bool GivesWay => ss_fog != null && ss_fog.Enabled;

    protected override void OnCreate()
    {
        (ss_fog, cam) = (Get<HeightFog>(), Get<Camera>());
        if (cam != null)
            cachedBGColor = cam.Background;
    }

    protected override void Start()
    {
        if (GivesWay)
            return;

        SwitchOn();
        // Set here and not in SwitchOn, which runs on every Update and would overwrite a
        // background that BattleArena is blending.
        if (cam != null)
            cam.Background = backgroundColor;
    }

    protected override void Update()
    {
        if (GivesWay)
            SwitchOff();
        else
            SwitchOn();
    }

    protected override void OnDisable() => SwitchOff();

    private void SwitchOn()
    {
        var air = Atmosphere.Current;
        (air.Fog, air.FogColor, air.FogStart, air.FogEnd) = (true, fogColor, startDist, endDist);
    }

    private void SwitchOff()
    {
        Atmosphere.Current.Fog = false;
        if (cam != null)
            cam.Background = cachedBGColor;
    }
}
