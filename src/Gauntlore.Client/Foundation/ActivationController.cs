namespace Gauntlore.Client.Foundation;

/// <summary>Shows and hides a screen's elements by predicates. The screen refreshes it every frame and after state changes.</summary>
public sealed class ActivationController
{
    private sealed record ActivationData(SceneObject activationObject, Func<bool> activationFunc, bool allowHiding);

    private readonly List<ActivationData> activation = [];

    /// <summary>With <paramref name="allowHiding"/> the element comes and goes through its <see cref="UIShowHide"/>.</summary>
    public void Add(SceneObject element, Func<bool> isShown, bool allowHiding = false)
    {
        var entry = new ActivationData(element, isShown, allowHiding);
        var index = activation.FindIndex(other => ReferenceEquals(other.activationObject, element));
        if (index < 0)
            activation.Add(entry);
        else
            activation[index] = entry;

        if (allowHiding && element.TryGet<UIShowHide>(out var transition))
            transition.InitialState = isShown() ? UIShowHide.EState.Showing : UIShowHide.EState.Hidden;
    }

    public void Update()
    {
        // By index: an element that wakes may register others.
        for (var i = 0; i < activation.Count; i++)
        {
            var (element, isShown, allowHiding) = activation[i];
            if (element == null)
                continue;

            var shown = isShown();
            if (!allowHiding)
                element.SetActive(shown);
            else if (element.TryGet<UIShowHide>(out var transition))
                Animate(transition, shown);
        }
    }

    private static void Animate(UIShowHide transition, bool shown)
    {
        if (shown)
        {
            transition.Object.SetActive(true);
            if (transition.State == UIShowHide.EState.Hidden)
                transition.Show();
        }
        else if (transition.State == UIShowHide.EState.Showing)
            transition.Hide();
        else if (transition.State == UIShowHide.EState.Hidden)
            transition.Object.SetActive(false);
    }
}
