namespace Gauntlore.Client.Hub;

[Pending]
public sealed partial class FrontEnd : Singleton<FrontEnd>
{
    public Canvas? FrontEndCanvas;

    protected override bool Persistent => false;

    [Pending]
    public DungeonsUI dungeonsUI;

    [Pending]
    public TeamOrderWindow teamOrderWindow;

    protected override void Start() => MusicManager.Instance.PlayMusic(MusicManager.MusicType.Map, loop: true);

    public OnboardingStep? authenticationPrerequisiteStep;

    public bool ReadyToAuthenticate { get; set; }
}
