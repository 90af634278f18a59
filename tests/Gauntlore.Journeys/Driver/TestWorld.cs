namespace Gauntlore.Journeys;

/// <summary>
/// A world with the baked content and the managers, for tests that need neither server nor start-up. Texts are
/// loaded and the session has a blank player; requests are kept and never answered. Content properties give the baked
/// things: <c>Notices.Box.Clone(canvas)</c>.
/// </summary>
public sealed class TestWorld : Driver
{
    /// <param name="managers">Without them there is only the baked content.</param>
    public TestWorld(DriverOptions? options = null, bool managers = true)
        : base(options)
    {
        Attach(new World(NewWorldOptions()));
        World.Provide(ConnectionSettings.ForServer(new("http://localhost/"), "unused"));
        World.Get<Network>().Dispatch = (request, _) => Requests.Add(request);
        Bundles.OpenBuiltIn(Path.Combine(BakedContent.Directory, BakedContent.StartupFolder), Options.BuiltEntries);
        Bundles.UseMediaFolder(Path.Combine(BakedContent.Directory, BakedContent.MediaFolder));
        if (managers)
            StartManagers();
    }

    public List<WebRequest> Requests { get; } = [];
    public Player Player => Session.Instance.Player;

    /// <summary>Adds a baked scene, built-in or remote, at once.</summary>
    public Scene Open(string scene) =>
        Bundles.Find<SceneObject>(BundleEntry.KeyOfScene(scene)) is var template && template != null
            ? Scenes.Open(scene, template, additive: true)
            : throw Failure($"There is no scene {scene}");

    private void StartManagers()
    {
        // This world's own copy of the first scene, less what would take it through start-up.
        var first = Declare.FirstScene;
        foreach (var flow in new Component[] { Manager<Session>(first), Manager<GameFlow>(first) })
            flow.Require<StateMachine>().FSM = new StateGraph(flow.Name).In("Offline");
        var loader = Manager<AsyncLevelLoader>(first);
        loader.Enabled = loader.useAnimation = false;
        loader.LoadingUI.SetActive(false);
        Bundles.OpenScene(Bundles.FirstScene);

        foreach (var template in Session.Instance.sessionObjectPrefabs)
            template
                .Clone(prepare: copy => Session.Instance.Player = copy.TryGet(out Player? player) ? player : Player)
                .KeepAcrossScenes();
        Run(LocalisationManager.Instance.Initialise());
        Step();
    }

    private static T Manager<T>(SceneObject scene)
        where T : Component => scene.GetAllInChildren<T>(includeInactive: true).Single();
}
