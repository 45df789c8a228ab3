using Wellbound.Platform.Audio;
using Wellbound.Platform.Core;

namespace Wellbound.Level.Sound;

/// <summary>
/// The sound manager object of a level scene: one child a sound source, each named after the manager's
/// field it fills and playing the clip of the same effect. The background tune loops from the start.
/// </summary>
public static class SoundManagerPrefab
{
    public const string ObjectName = "SoundManager";

    public const string BackgroundClip = "background";
    public const string JumpClip = "jump";
    public const string PowerClip = "power";
    public const string FireBallClip = "fireball";
    public const string CactusClip = "cactus";
    public const string TrampoClip = "trampoline";

    private const float BackgroundVolume = 0.6f;

    public static SoundManager Create(GameWorld world, SoundLibrary sounds)
    {
        var obj = world.CreateObject(ObjectName);
        var background = new SoundSource { Clip = sounds.Get(BackgroundClip), Loop = true, PlayOnCreate = true, Volume = BackgroundVolume };
        world.CreateObject(nameof(SoundManager.BG_Fx), obj).Add(background);
        return obj.Add(new SoundManager
        {
            BG_Fx = background,
            Jump_Fx = Source(world, obj, nameof(SoundManager.Jump_Fx), sounds.Get(JumpClip)),
            Power_Fx = Source(world, obj, nameof(SoundManager.Power_Fx), sounds.Get(PowerClip)),
            FireBall_Fx = Source(world, obj, nameof(SoundManager.FireBall_Fx), sounds.Get(FireBallClip)),
            Cactus_Fx = Source(world, obj, nameof(SoundManager.Cactus_Fx), sounds.Get(CactusClip)),
            Trampo_Fx = Source(world, obj, nameof(SoundManager.Trampo_Fx), sounds.Get(TrampoClip)),
        });
    }

    private static SoundSource Source(GameWorld world, SceneObject parent, string name, SoundClip clip) =>
        world.CreateObject(name, parent).Add(new SoundSource { Clip = clip });
}
