namespace Gauntlore.Client.Hub;

/// <summary>Lights the map as the sun's state machine says: at once on arrival, and through a short dusk or dawn afterwards.</summary>
public sealed class MapDaylight : Component
{
    public sealed class Look
    {
        public Color sun;
        public Color shadows;
        public Color haze;

        /// <summary>How strong the sun is: below 1 the shadows dim with it, and lamps and windows stand out.</summary>
        public float strength = 1;

        /// <summary>What is only there at this time: lamplight, fireflies, gulls.</summary>
        public SceneObject? extras;
    }

    private const float TwilightSeconds = 3;

    public Light sun;
    public SceneAtmosphere air;
    public Camera view;
    public Look day = new();
    public Look night = new();

    private float darkness;

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        if (change.From == "")
            return;

        var goal = change.To == "Night" ? 1 : 0;
        Tween.Stop(Object);
        if (change.From == "Unlit")
            Darken(goal);
        else
            Tween.Value(Object, darkness, goal, TwilightSeconds, Darken);
    }

    private void Darken(float amount)
    {
        darkness = amount;
        sun.Color = Color.Lerp(day.sun, night.sun, amount);
        sun.Intensity = Maths.Lerp(day.strength, night.strength, amount);
        air.Atmosphere.AmbientColor = Color.Lerp(day.shadows, night.shadows, amount);
        view.Background = air.Atmosphere.FogColor = Color.Lerp(day.haze, night.haze, amount);
        if (view.Object.TryGet<HeightFog>(out var fog))
            fog.Color = view.Background;
        if (view.Object.TryGet<FastFog>(out var linearFog))
            linearFog.fogColor = linearFog.backgroundColor = view.Background;
        if (day.extras != null)
            day.extras.SetActive(amount < 0.5f);
        if (night.extras != null)
            night.extras.SetActive(amount >= 0.5f);
    }
}
