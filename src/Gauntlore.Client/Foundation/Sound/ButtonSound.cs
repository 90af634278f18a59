namespace Gauntlore.Client.Foundation;

/// <summary>Plays a sound when its object is clicked, unless the object is a button that is not interactable.</summary>
public sealed class ButtonSound : Component, IPointerClick
{
    public SoundManager.ESound Sound = SoundManager.ESound.BUTTON_GENERIC;

    /// <summary>Plays instead of <see cref="Sound"/> where a control has a voice of its own: a back button, a tab.</summary>
    public SoundClip? Clip;

    private Button? button;

    protected override void Start() => button = Get<Button>();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (button != null && !button.IsInteractable)
            return;

        if (Clip != null)
            SoundManager.PlayClip(Clip);
        else
            SoundManager.Play(Sound);
    }
}
