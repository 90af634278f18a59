using System.Collections;

namespace Gauntlore.Client.Sessions;

/// <summary>
/// One feature's slice of the profile record. A feature puts a subclass with a public constructor that takes nothing in
/// its own folder and is found there; a test can add one with <see cref="ProfileSections.Add"/>.
/// </summary>
public abstract class ProfileSection : GameFeatures.IOrdered
{
    /// <summary>When it runs; sections of one step run in the order of their full type names.</summary>
    public abstract ProfileStep Step { get; }

    int GameFeatures.IOrdered.Order => (int)Step;

    internal abstract IEnumerator? LoadFrom(Player player, PulledRecord record);

    internal abstract void ReadFrom(Player player, PulledRecord record);

    internal abstract void StartFrom(Player player, PulledRecord record);
}

/// <summary>A slice whose keys are the fields of <typeparamref name="TKeys"/>, a plain record of the feature's own.</summary>
public abstract class ProfileSection<TKeys> : ProfileSection
    where TKeys : class
{
    /// <summary>
    /// What must be downloaded before the keys can be read: a routine that is waited for. A download that fails sets
    /// <see cref="Player.loadingError"/>, which ends the read there.
    /// </summary>
    protected virtual IEnumerator? Load(Player player, TKeys record) => null;

    /// <summary>Fills any profile, the session's own or another player's, so it sends nothing.</summary>
    protected virtual void Read(Player player, TKeys record) { }

    /// <summary>Starts the feature once its keys are read; only for the session's own player.</summary>
    protected virtual void Start(Player player, TKeys record) { }

    internal sealed override IEnumerator? LoadFrom(Player player, PulledRecord record) =>
        Load(player, record.As<TKeys>());

    internal sealed override void ReadFrom(Player player, PulledRecord record) => Read(player, record.As<TKeys>());

    internal sealed override void StartFrom(Player player, PulledRecord record) => Start(player, record.As<TKeys>());
}
