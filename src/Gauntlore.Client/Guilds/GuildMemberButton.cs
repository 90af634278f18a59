namespace Gauntlore.Client.Guilds;

/// <summary>A row of the guild's member list; in management, a tap opens the member's pop-up.</summary>
public sealed class GuildMemberButton : GuildMemberInfoBase
{
    public Button button;
    public SceneObject? editIcon;

    protected override void Start() => button.Clicked.Set(OnTapMember);

    public void OnTapMember()
    {
        if (GuildMember is { } member && infoUI != null && infoUI.Guild != null)
            infoUI.EditMember(member);
    }

    protected override void LateUpdate()
    {
        var manageable = Manageable;
        button.Interactable = manageable;
        if (editIcon != null)
            editIcon.SetActive(manageable);
    }
}
