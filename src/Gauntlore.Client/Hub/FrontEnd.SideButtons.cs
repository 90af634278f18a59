/*
 * Ties the hub's side buttons, badges, corners, header and feature windows to the conditions under
 * which they show. RegisterSideButtons runs once from Start and hands each part to the activation
 * controller with a delegate, so that conditions are read afresh instead of being fixed at
 * registration. From then on the hub's Update drives the controller and has each side button
 * refresh itself.
 */
namespace Gauntlore.Client.Hub;

public sealed partial class FrontEnd
{
    public SceneObject header;

    /// <summary>What else belongs to the bare map only, and leaves with the side buttons.</summary>
    public List<SceneObject> mapCorners = [];
    public SceneObject backToMainButton;

    /// <summary>The side buttons that the features' content put up, each with its parts.</summary>
    public List<SideButtonParts> sideButtons = [];
    public SceneObject SideButtonHighlightPrefab;

    private readonly ActivationController activation = new();

    public bool CanShowSideButtons() =>
        !HubScreens.IsCovered(MapCover.SideButtons)
        && !MapNews.IsInTheWay
        && HubScreens.IsLetterBoxOff
        && !TutorialLink.IsPointingAtBountyBoard;

    public static bool ShouldShowCardUpgradeAlert() => Player.FeederCards.Count > 0;

    /// <summary>
    /// With exactly two children the highlight goes under the second; with any other number it goes
    /// under the button itself.
    /// </summary>
    public void CreateSideButtonHightlight(SceneObject button) =>
        SideButtonHighlightPrefab.Clone(button.Children.Count == 2 ? button.Children[1] : button);

    public static void DestroySideButtonHightlight(SceneObject button)
    {
        // The pattern "is var" matches null too, so the comparison after it decides whether there
        // is a highlight to shut down.
        if (button.GetInChildren<ParticleSystemAutoDestroy>() is var highlight && highlight != null)
            highlight.ShutDown();
    }

    private static void OnClick(SceneObject sideButton, Action action)
    {
        if (sideButton.GetInChildren<Button>(includeInactive: true) is var button && button != null)
            button.Clicked.Add(action);
    }

    /// <summary>The parts of the button that the side button of this class drives.</summary>
    public SideButtonParts PartsOf(Type kind)
    {
        // Matched by full type name, namespace included: renaming or moving a button's class
        // breaks the lookup unless the stored kind follows.
        var parts = sideButtons.Find(parts => parts.kind == kind.FullName);
        if (parts == null)
            throw new InvalidOperationException($"The map has no side button for {kind.Name}.");
        return parts;
    }

    private void RegisterSideButtons()
    {
        foreach (var side in GameFeatures.All<SideButton>())
            Register(side);
        mapCorners.ForEach(corner => Slide(corner));
        Slide(backToMainButton, () => WorldMap.Instance.Campaign || WorldMap.Instance.Tavern);
        activation.Add(header, () => !HubScreens.IsHeaderRoomTaken);
        foreach (var window in GameFeatures.All<HubWindow>())
        {
            var part = window.Window(this);
            if (part != null)
                activation.Add(part, () => window.IsShown(this));
        }
        activation.Add(gameModeWindows, () => !HubScreens.IsCovered(MapCover.ModeWindows));
    }

    private void Register(SideButton side)
    {
        var button = side.Button(this);
        // A button with any other Showing is left out of the controller, though its badge and tap
        // are still wired up below.
        if (side.Showing == SideButton.EShowing.Slides)
            Slide(button, () => side.IsWanted);
        else if (side.Showing == SideButton.EShowing.Appears)
            activation.Add(button, () => CanShowSideButtons() && side.IsWanted);
        var badge = side.Badge(this);
        if (badge != null)
            activation.Add(badge, () => side.HasBadge);
        if (side.Tap != null)
            OnClick(button, side.Tap);
    }

    /// <summary>
    /// A missing condition counts as wanted, since null is not false: the map corners then depend
    /// on CanShowSideButtons alone.
    /// </summary>
    private void Slide(SceneObject button, Func<bool>? isWanted = null) =>
        activation.Add(button, () => isWanted?.Invoke() != false && CanShowSideButtons(), allowHiding: true);

    private void RefreshSideButtons()
    {
        foreach (var side in GameFeatures.All<SideButton>())
            side.Refresh(this);
    }
}
