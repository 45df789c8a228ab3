using Wellbound.Platform.Audio;
using Wellbound.Platform.Core;

namespace Wellbound.Level.Sound;

/// <summary>
/// The level's sound effects: gameplay calls one operation per effect on <see cref="Instance"/>, and each
/// restarts its source from the beginning. The sources are assigned by the scene; the background one is
/// the scene's to start. The first manager created takes <see cref="Instance"/>; one destroyed with its
/// scene reads as absent, so the next scene's manager takes over.
/// </summary>
public sealed class SoundManager : Component
{
    private ClassWide<SoundManager> Ref => World.ClassWide.Reference<SoundManager>();


    public SoundSource? BG_Fx;
    public SoundSource? Jump_Fx;
    public SoundSource? Power_Fx;
    public SoundSource? FireBall_Fx;
    public SoundSource? Cactus_Fx;
    public SoundSource? Trampo_Fx;

    protected override void OnCreated()
    {
        if (Ref.Value is null) Ref.Value = this;
    }

    public void Jump() => Start(Jump_Fx, nameof(Jump_Fx));

    public void Power() => Start(Power_Fx, nameof(Power_Fx));

    public void FireBall() => Start(FireBall_Fx, nameof(FireBall_Fx));

    public void Cactus() => Start(Cactus_Fx, nameof(Cactus_Fx));

    public void Trampo() => Start(Trampo_Fx, nameof(Trampo_Fx));

    // An unassigned source fails the caller's handler, which the engine logs.
    private void Start(SoundSource? source, string field)
    {
        if (source is null) throw new InvalidOperationException($"{this} has no sound source in {field}");
        source.Play();
    }
}
